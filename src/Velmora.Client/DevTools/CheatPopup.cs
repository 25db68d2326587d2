namespace Velmora.Client.DevTools;

/// <summary>The developer's panel of the town.</summary>
public sealed class CheatPopup : BwPopup<CheatPopup>;
