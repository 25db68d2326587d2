using System.Runtime.InteropServices;
using Velmora.Engine.Assets;
using Velmora.Engine.Audio.Recipes;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Audio;

/// <summary>A sound effect or a piece of music: its recipe, and the mono samples that the packer made from it.</summary>
[AssetKind(Suffix)]
public sealed class Sound : Asset
{
    public const string Suffix = ".sound";
    public const int SampleRate = 32000;

    /// <summary>How long after a note its last echo comes, in seconds.</summary>
    internal const float EchoLength = 0.373f;

    /// <summary>Beats a minute. At the default, a beat is a second.</summary>
    public float Tempo = 60f;

    /// <summary>Whether its end is made to run into its start.</summary>
    public bool Loop;

    /// <summary>The loudness of its loudest moment, in decibels below full scale.</summary>
    public float Level = -21f;

    /// <summary>The strength of the first echo.</summary>
    public float Echo;

    public Dictionary<string, Track> Tracks = [];

    /// <summary>In seconds.</summary>
    public float Length { get; private set; }

    internal float Beat => 60f / Tempo;

    /// <summary>Empty for a sound that was read from its source and not from a bundle.</summary>
    internal ReadOnlyMemory<byte> Packed { get; init; }

    internal ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(Packed.Span);

    public override void Read(DataNode data, FieldReader reader)
    {
        base.Read(data, reader);
        if (Tempo <= 0f || Tracks.Count == 0 || Tracks.Values.Any(track => track.Step <= 0f || track.Notes.Steps == 0))
            throw data.Fault("a sound needs a tempo above 0, and tracks with notes and a step above 0");

        var echo = Echo > 0f ? EchoLength : 0f;
        Length = Tracks.Values.Max(track => track.Notes.Steps * track.Step * Beat + (Loop ? 0f : track.Release + echo));
    }
}
