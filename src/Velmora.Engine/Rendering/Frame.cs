namespace Velmora.Engine.Rendering;

/// <summary>One picture of the game: the world, and over it the screen in pixels from the lower left corner.</summary>
public sealed class Frame
{
    public WorldPicture World { get; } = new();
    public DrawList Screen { get; } = new();
}
