using System.Numerics;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Ui;

/// <summary>What a pointer is doing, in pixels of the screen. <see cref="UiRect.ScreenToLocal"/> converts them.</summary>
public readonly record struct PointerEvent
{
    public int PointerId { get; init; }
    public Vector2 Position { get; init; }
    public Vector2 PressPosition { get; init; }

    /// <summary>The way since the event before.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>The node that a release now would click: none once the pointer has left it or begun to drag something else.</summary>
    public Node? ClickTarget { get; init; }
}
