using Velmora.Engine.Assets;
using Velmora.Engine.Maths;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Rendering.Meshes;

/// <summary>The surface of a sub-mesh. Its colour multiplies those of the texture and of the mesh's parts.</summary>
[AssetKind(".material")]
public sealed class Material : Asset
{
    public Color color = Color.White;
    public Texture? texture;

    /// <summary>In metres; 0 for no outline.</summary>
    public float outlineWidth = 0.075f;

    public Color outlineColor = new(0.231f, 0.141f, 0.094f, 1);

    /// <summary>Whether it is equally bright whichever way it faces.</summary>
    public bool unshaded;
}
