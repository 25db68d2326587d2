namespace Velmora.Engine.Ui;

/// <summary>What an image does when its rectangle has other proportions than its sprite.</summary>
public enum ImageFit
{
    /// <summary>Shows all of the sprite, undistorted. A sprite with slice borders is stretched between them instead.</summary>
    Contain,

    /// <summary>Fills the rectangle, undistorted, and cuts off the rest.</summary>
    Cover,
    Stretch,
    Tile,
}
