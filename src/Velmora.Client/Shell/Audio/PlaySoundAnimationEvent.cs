using Velmora.Client.Combat.Agents;
using Velmora.Engine.Audio;

namespace Velmora.Client.Shell.Audio;

/// <summary>The sounds that the events of an object's animation clips play, by number.</summary>
public sealed class PlaySoundAnimationEvent : Component
{
    public AudioSource?[] audioSources = [];

    [AnimationEvent]
    public void PlayAudio(int i) => audioSources.ElementAtOrDefault(i)?.Play();
}
