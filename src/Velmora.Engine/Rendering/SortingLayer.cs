namespace Velmora.Engine.Rendering;

/// <summary>The coarse drawing order of canvases and renderers; a later layer covers an earlier one.</summary>
public enum SortingLayer
{
    Background = -1,
    Default,
    Ui,
    Popup,
    Overlay,
}
