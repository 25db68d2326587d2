using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Rendering;

/// <summary>A colour as the graphics card reads it: one byte for each channel.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    // Every vertex of a frame is given three, in callers too large for the compiler to take these in by itself.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color32 From(Color color) => From(new Vector4(color.R, color.G, color.B, color.A));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color32 From(Vector4 channels)
    {
        var scaled = Vector4.ClampNative(channels, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        var whole = Vector128.ConvertToInt32Native(scaled.AsVector128()).AsUInt32();
        var halves = Vector128.Narrow(whole, whole);
        return Unsafe.BitCast<uint, Color32>(Vector128.Narrow(halves, halves).AsUInt32().ToScalar());
    }
}
