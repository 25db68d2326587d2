namespace Velmora.Client.Shell.Ui.Widgets;

/// <summary>An area that draws nothing and still stops presses.</summary>
public sealed class NonDrawingGraphic : HitArea;
