/*
 * Walks the nodes under each root canvas of the screen pass and collects a line of text for each
 * fault it finds among the widgets. Run makes a fresh instance, whose fault list and screen
 * rectangle serve that one walk. Visit goes from parent to child and hands down the clip
 * rectangle, while the FaultOf overloads judge one component each and return null when there is
 * nothing to report.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Velmora.Engine.Maths;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Ui;

/// <summary>Looks over what is on the screen for what a player would see as broken.</summary>
public sealed partial class LayoutCheck
{
    /// <summary>In canvas units.</summary>
    private const float Tolerance = 8;

    private readonly List<string> _faults = [];
    private readonly Rect _screen = new(Vector2.Zero, Device.Current.Display.Size);

    private LayoutCheck() { }

    /// <summary>One line for each fault among the widgets that are visible now, with the path of its node.</summary>
    public static List<string> Run()
    {
        var check = new LayoutCheck();
        foreach (
            var canvas in UiSystem.Current.Canvases.Where(canvas => canvas.IsRoot && canvas.Pass == DrawPass.Screen)
        )
            check.Visit(canvas.Node, clip: null);
        return check._faults;
    }

    /// <summary>
    /// Matches a T, P or E with an underscore, a capital and at least one more word character, or a
    /// number in braces such as {0}.
    /// </summary>
    [GeneratedRegex(@"\b[TPE]_[A-Z]\w+|\{\d+\}")]
    private static partial Regex RawText();

    /// <summary>
    /// Either scale being 0 makes the product 0. Visit stops at a hidden node, so its whole subtree
    /// goes unreported.
    /// </summary>
    private static bool IsHidden(Node node) =>
        !node.ActiveInHierarchy
        || node.LocalScale.X * node.LocalScale.Y == 0
        || node.GetComponent<Canvas>() is { Enabled: false }
        || node.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: <= 0 };

    private static bool Holds(Rect outer, Rect inner, float slack) =>
        outer.Inflate(slack) is var room && room.Contains(inner.Min) && room.Contains(inner.Max);

    private static Canvas? SorterOf(Node? node) => node?.GetComponentInParent<Canvas>()?.Sorter;

    private void Visit(Node node, Rect? clip)
    {
        if (IsHidden(node) || node.GetComponent<UiRect>() is not { } rect)
            return;
        // Null means that no clip area applies, which also turns the test for being off the screen
        // back on.
        if (node.GetComponent<Canvas>() is { OverrideSorting: true })
            clip = null;

        foreach (var component in node.Components.Where(component => component.Enabled))
        {
            var fault = component switch
            {
                Label { Alpha: > 0, Text: not "" } label => FaultOf(label),
                Image { Alpha: > 0, Sprite: null, Optional: false } and not Box => "the image has no sprite",
                Control { IsInteractable: true, IsBackdrop: false } control => FaultOf(control, clip),
                LinearLayout or GridLayout => FaultOf((LayoutGroup)component),
                _ => null,
            };
            if (fault is not null)
                _faults.Add($"{node.Path}: {fault}");
            // The narrowed clip holds for later components of this node and for its descendants.
            // Nested areas intersect.
            if (component is ClipArea or ScrollView)
                clip = rect.ScreenRect.Intersect(clip ?? _screen);
        }

        foreach (var child in node.Children)
            Visit(child, clip);
    }

    private static string? FaultOf(Label label) =>
        label.Rich && RawText().Match(label.Text) is { Success: true } raw ? $"the text shows a raw \"{raw.Value}\""
        : label.Overflows ? $"the text \"{label.Text}\" overflows its box of {label.UiRect.Size}"
        : null;

    private static string? FaultOf(LayoutGroup group)
    {
        var size = group.UiRect.Size;
        // The height is measured at the width the group really has. With a size of 300 by 100 and
        // a least of 305 by 120, the excess is 5 and 20, and the 20 is reported.
        var least = new Vector2(group.Measure(null).Min, group.Measure(size.X).Min);
        return least - size is { X: > Tolerance } or { Y: > Tolerance }
            ? $"content of {least} does not fit into {size}"
            : null;
    }

    private string? FaultOf(Control control, Rect? clip)
    {
        var bounds = control.UiRect.ScreenRect;
        if (control.UiRect.Rect.IsEmpty)
            return "the control has no size";
        // A control inside a clip area may merely be scrolled away, so only unclipped ones are
        // tested. At a scale factor of 2 the slack is 16 pixels.
        if (clip is null && !Holds(_screen, bounds, Tolerance * Canvas.ScaleFactor))
            return "the control is off the screen";
        if (clip?.Contains(bounds.Center) == false || !CanvasGroup.AllowsPointer(control.Node))
            return null;

        // A popup above it, a backdrop or a shade is meant to cover it.
        var hit = UiSystem.Current.HitTest(bounds.Center);
        // A hit on nothing compares as null, not false, so it never counts as covered.
        var isCovered =
            hit?.IsUnder(control.Node) == false
            && SorterOf(hit) == SorterOf(control.Node)
            && hit.GetComponent<Shade>() is null
            && hit.GetComponent<Control>() is not { IsBackdrop: true };
        return isCovered ? $"the control is covered by {hit!.Path}" : null;
    }
}
