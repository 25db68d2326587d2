using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Rendering;

/// <summary>All that a host needs to draw the world as one camera saw it.</summary>
public sealed class WorldPicture
{
    public DrawList List { get; } = new();
    public Matrix4x4 WorldToClip { get; internal set; } = Matrix4x4.Identity;
    public Color Background { get; internal set; } = Color.Black;

    /// <summary>The share of the screen's width and height in which it is drawn before being stretched to fit.</summary>
    public float ResolutionScale { get; internal set; } = 1;
}
