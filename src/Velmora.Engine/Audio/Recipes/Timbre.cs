namespace Velmora.Engine.Audio.Recipes;

/// <summary>The raw voice of a track.</summary>
public enum Timbre
{
    Sine,
    Triangle,
    Square,
    Saw,
    Flute,
    Pluck,
    Marimba,
    Bell,

    /// <summary>Hiss in a band round the note.</summary>
    Noise,
}
