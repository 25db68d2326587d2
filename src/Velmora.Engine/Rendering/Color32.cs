using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Rendering;

/// <summary>A colour as the graphics card reads it: one byte for each channel.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    public static Color32 From(Color color) => From(new Vector4(color.R, color.G, color.B, color.A));

    public static Color32 From(Vector4 channels)
    {
        var scaled = Vector4.Clamp(channels, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return new Color32((byte)scaled.X, (byte)scaled.Y, (byte)scaled.Z, (byte)scaled.W);
    }
}
