namespace Velmora.Engine.Assets;

/// <summary>Where a library takes the raw form of assets from: the content files, or the bundles packed from them.</summary>
public interface IContentSource
{
    bool Contains(string address);

    /// <summary>
    /// The immutable raw form of an asset that it contains: a flattened <see cref="Templates.DataNode"/>, an
    /// <see cref="AtlasData"/>, a <see cref="PackedImage"/>, a <see cref="PackedSound"/> or a string.
    /// </summary>
    /// <exception cref="Templates.ContentException">The file is broken, or its bundle is not at hand.</exception>
    object Open(string address);

    /// <summary>The address of the atlas that holds the sprites of a folder.</summary>
    string AtlasOf(string folder);
}
