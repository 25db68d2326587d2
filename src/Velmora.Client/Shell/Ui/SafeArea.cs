/*
 * Sets its node's anchors to the display's safe area as fractions of the screen, again on enabling
 * and whenever the size or area changes.
 */
using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Platform;

namespace Velmora.Client.Shell.Ui;

/// <summary>Keeps its rectangle inside the part of the screen that nothing covers.</summary>
public sealed class SafeArea : Component
{
    private (Vector2 Size, Rect Area)? _applied;

    protected override void OnEnabled()
    {
        _applied = null;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        var display = Device.Current.Display;
        var (size, area) = (display.Size, display.SafeArea);
        if (_applied == (size, area) || size.X <= 0 || size.Y <= 0)
            return;

        _applied = (size, area);
        // On a height of 2000, an area from 100 to 1900 gives anchors 0.05 and 0.95.
        Node.UiRect().SetAnchors(area.Min / size, area.Max / size);
    }
}
