/*
 * Gives each combination of shader features a program of its own, built from the same two embedded
 * sources. A draw asks for a combination and its matrix; the first request compiles the program
 * and later ones find it in the dictionary until disposal.
 */
using System.Numerics;
using Raylib_cs;

namespace Velmora.Desktop.Graphics;

/// <summary>Compiles each variant of the shader when it is first used.</summary>
internal sealed unsafe class Shaders : IDisposable
{
    private readonly Dictionary<ShaderFeatures, (Shader Shader, int ToClip)> _variants = [];

    public void Use(ShaderFeatures features, Matrix4x4 toClip)
    {
        if (!_variants.TryGetValue(features, out var variant))
            _variants[features] = variant = Compile(features);

        Rlgl.EnableShader(variant.Shader.Id);
        // Each program keeps its own uniform values, so the matrix is sent on every switch, as
        // four rows of four floats.
        Rlgl.SetUniform(variant.ToClip, &toClip, (int)ShaderUniformDataType.Vec4, 4);
    }

    public void Dispose()
    {
        foreach (var (shader, _) in _variants.Values)
            Raylib.UnloadShader(shader);
    }

    private static (Shader, int) Compile(ShaderFeatures features)
    {
        // Every value has the flag None, so Field with Cutout defines NONE, FIELD and CUTOUT.
        var defines = Enum.GetValues<ShaderFeatures>()
            .Where(feature => features.HasFlag(feature))
            .Select(feature => $"#define {feature.ToString().ToUpperInvariant()}\n");
        var header = "#version 330\n" + string.Concat(defines);
        var shader = Raylib.LoadShaderFromMemory(header + Source("draw.vert"), header + Source("draw.frag"));
        var toClip = Raylib.GetShaderLocation(shader, "toClip");
        // A negative location means that the program has no such uniform, which is taken as a
        // failed compilation. Throwing here keeps the variant out of the dictionary.
        if (toClip < 0)
            throw new InvalidOperationException($"The graphics driver could not compile the shader for {features}.");
        return (shader, toClip);
    }

    private static string Source(string name)
    {
        using var reader = new StreamReader(typeof(Shaders).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
