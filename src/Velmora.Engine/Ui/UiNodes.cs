using Velmora.Engine.Maths;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Ui;

/// <summary>Reaches the user interface from any node.</summary>
public static class UiNodes
{
    /// <summary>The node's rectangle, added if it has none.</summary>
    public static UiRect UiRect(this Node node) => node.GetComponent<UiRect>() ?? node.AddComponent<UiRect>();

    /// <summary>The upright box round the node's rectangle, in pixels of the screen.</summary>
    public static Rect ScreenRect(this Node node) => node.UiRect().ScreenRect;
}
