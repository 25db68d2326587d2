namespace Velmora.Engine.Ui;

/// <summary>Where content sits in a box that is larger than it needs.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
