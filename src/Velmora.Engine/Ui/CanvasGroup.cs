using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Ui;

/// <summary>Fades a whole branch of widgets, or takes it out of the pointer's reach.</summary>
[NodeKey("group")]
public sealed class CanvasGroup : Widget
{
    [Field, MainField]
    public float Alpha { get; set; } = 1;

    /// <summary>When off, the controls below it ignore presses but still stop them.</summary>
    [Field]
    public bool Interactable { get; set; } = true;

    /// <summary>When off, presses go through the whole branch.</summary>
    [Field]
    public bool CatchesPointer { get; set; } = true;

    /// <summary>The alpha that the groups on and above a node give it.</summary>
    public static float AlphaOf(Node? node) => node is null ? 1 : (On(node)?.Alpha ?? 1) * AlphaOf(node.Parent);

    internal static bool AllowsInteraction(Node? node) =>
        node is null || (On(node)?.Interactable != false && AllowsInteraction(node.Parent));

    internal static bool AllowsPointer(Node? node) =>
        node is null || (On(node)?.CatchesPointer != false && AllowsPointer(node.Parent));

    private static CanvasGroup? On(Node node) =>
        node.GetComponent<CanvasGroup>() is { Enabled: true } group ? group : null;
}
