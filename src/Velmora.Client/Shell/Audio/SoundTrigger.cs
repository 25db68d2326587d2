using Velmora.Engine.Audio;

namespace Velmora.Client.Shell.Audio;

/// <summary>Plays the sound of its own node when an event asks for it.</summary>
public sealed class SoundTrigger : Component
{
    public void Trigger() => GetComponent<AudioSource>()?.Play();
}
