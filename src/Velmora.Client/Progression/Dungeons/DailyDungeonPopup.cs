namespace Velmora.Client.Progression.Dungeons;

/// <summary>The list of the daily dungeons.</summary>
public sealed class DailyDungeonPopup : BwPopup<DailyDungeonPopup>;
