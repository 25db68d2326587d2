namespace Velmora.Engine.Ui;

/// <summary>The way in which an image grows as its fill amount rises.</summary>
public enum ImageFill
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Round the middle, from twelve o'clock.</summary>
    Clockwise,

    /// <inheritdoc cref="Clockwise"/>
    Anticlockwise,
}
