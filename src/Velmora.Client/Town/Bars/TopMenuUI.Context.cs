using Velmora.Client.Net;

namespace Velmora.Client.Town.Bars;

public sealed partial class TopMenuUI
{
    /// <summary>The star count that the bar shows. It outlives the scenes, so that a run's gain can be counted up.</summary>
    public sealed class Context(ModelContainer model, NetworkLogic network) : IInitializable, IDisposable
    {
        public readonly ReactiveProperty<double> CurrentStar = new();

        private IDisposable? _logins;

        public void Initialize() => _logins = network.WhenLoggedIn.Subscribe(_ => Sync());

        public void Sync() => CurrentStar.Value = model.User.Star.Value;

        public void Dispose() => _logins?.Dispose();
    }
}
