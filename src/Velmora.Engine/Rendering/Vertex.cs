using System.Numerics;
using System.Runtime.InteropServices;

namespace Velmora.Engine.Rendering;

/// <summary>A finished vertex of a <see cref="DrawList"/>, laid out as it is uploaded.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex
{
    public Vector3 Position;

    /// <summary>Metres towards the camera at which the vertex is depth-tested; it does not move on screen.</summary>
    public float DepthPull;

    public Vector2 Uv;

    /// <summary>Straight alpha; the shader premultiplies it.</summary>
    public Color32 Color;

    /// <summary>A colour that replaces the texture's, by the share given in its alpha.</summary>
    public Color32 Flash;

    /// <summary>R: dissolve level. G: edge threshold of a distance field. B: additive share. A: edge softness.</summary>
    public Color32 Effects;
}
