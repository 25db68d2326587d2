namespace Velmora.Client.Town.Bars;

/// <summary>The bar at the top of the town, which the score popup shows too.</summary>
public sealed class TopMenuUI : BwUI
{
    [Inject]
    private readonly Context _context = null!;

    public void GainTeamExp(Node origin) => _context.Sync();

    /// <summary>The star count that the bar shows, which lags behind a gain until that has been counted up.</summary>
    public sealed class Context(ModelContainer model)
    {
        public readonly ReactiveProperty<double> CurrentStar = new();

        public void Sync() => CurrentStar.Value = model.User.Star.Value;
    }
}
