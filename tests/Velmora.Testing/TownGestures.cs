namespace Velmora.Testing;

/// <summary>What a player does in the town.</summary>
public static class TownGestures
{
    /// <summary>Taps the picture of a building, once nothing covers it.</summary>
    public static void TapBuilding(this HeadlessGame game, string id) =>
        game.Tap(game.WaitFor($"WorldBuildingInfo_{id}/BTN_Tutorial"));
}
