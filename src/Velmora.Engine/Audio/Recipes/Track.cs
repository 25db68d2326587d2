using Velmora.Engine.Scenes;

namespace Velmora.Engine.Audio.Recipes;

/// <summary>One instrument of a sound and what it plays. Times are in seconds unless they say otherwise.</summary>
[TemplateData(Shared = true)]
public sealed class Track
{
    public Timbre Wave;
    public Score Notes = null!;

    /// <summary>The length of one step of the score, in beats.</summary>
    public float Step = 0.5f;

    /// <summary>Its strength beside the other tracks.</summary>
    public float Gain = 1f;

    public float Attack = 0.004f;

    /// <summary>The time in which a note fades to about a third; 0 for one that holds.</summary>
    public float Decay;

    public float Release = 0.04f;

    /// <summary>Semitones by which a note bends while it is held.</summary>
    public float Slide;

    /// <summary>Semitones by which a note wavers.</summary>
    public float Vibrato;
}
