namespace Velmora.Engine.Ui;

/// <summary>The usual places of a rectangle in its parent. An edge stretches along that edge.</summary>
public enum Anchor
{
    /// <summary>Leaves the placing to the parent.</summary>
    None,
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    TopEdge,
    BottomEdge,
    LeftEdge,
    RightEdge,

    /// <summary>Stretches from left to right, at half height.</summary>
    Across,
    Fill,
}
