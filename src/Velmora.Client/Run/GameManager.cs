namespace Velmora.Client.Run;

/// <summary>Drives one run.</summary>
public sealed partial class GameManager : Component
{
    public Task GameOver(bool didPlayerWin) => ShowAdventureResult(didPlayerWin);
}
