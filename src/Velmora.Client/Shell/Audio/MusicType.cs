namespace Velmora.Client.Shell.Audio;

/// <summary>The two channels of <see cref="AudioManager"/>: the music and the ambience.</summary>
public enum MusicType
{
    BGM,
    AMB,
}
