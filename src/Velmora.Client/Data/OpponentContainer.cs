namespace Velmora.Client.Data;

/// <summary>Every other player whose profile was opened since the application started.</summary>
public sealed class OpponentContainer : IDisposable
{
    public readonly ModelCollection<string, OpponentModel> Opponents = new();

    public OpponentContainer(Container container)
    {
        Opponents.Inject(container);
        Opponents.InitProperties();
    }

    public void Dispose() => Opponents.Dispose();
}
