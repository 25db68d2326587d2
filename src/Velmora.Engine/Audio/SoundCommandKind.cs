namespace Velmora.Engine.Audio;

/// <summary>What a <see cref="SoundCommand"/> does to its voice.</summary>
public enum SoundCommandKind
{
    Play,
    Adjust,
    Stop,
}
