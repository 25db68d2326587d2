namespace Velmora.Client.Progression;

/// <summary>The map of the adventure.</summary>
public sealed class ChapterPopup : BwPopup<ChapterPopup>;
