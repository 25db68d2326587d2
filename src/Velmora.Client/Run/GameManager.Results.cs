using Velmora.Client.Run.Results;

namespace Velmora.Client.Run;

// The way from a finished run to its result.
public sealed partial class GameManager
{
    [Inject]
    private readonly Container _container = null!;

    private Task ShowAdventureResult(bool didPlayerWin) =>
        _container.Create<ResultChain>().ShowAdventureResult(didPlayerWin);

    private Task ShowColosseumResult(bool didPlayerWin) =>
        _container.Create<ResultChain>().ShowColosseumResult(didPlayerWin);
}
