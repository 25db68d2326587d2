namespace Velmora.Client.DevTools;

/// <summary>The developer's panel in a run.</summary>
public sealed class DebugPopup : BwPopup<DebugPopup>;
