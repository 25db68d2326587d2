namespace Velmora.Engine.Assets;

/// <summary>The raw form of an atlas.</summary>
public sealed record AtlasData(IReadOnlyList<PackedImage> Pages, IReadOnlyList<SpriteData> Sprites);
