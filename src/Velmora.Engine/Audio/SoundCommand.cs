namespace Velmora.Engine.Audio;

/// <summary>An order to the audio device. A voice is one playing of one sound; the gain includes the mixer's.</summary>
public readonly record struct SoundCommand(
    SoundCommandKind Kind,
    int Voice,
    Sound Sound,
    float Gain,
    float Pitch,
    bool Loop
);
