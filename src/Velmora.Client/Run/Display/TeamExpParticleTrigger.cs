using Velmora.Engine.Audio;
using Velmora.Engine.Particles;

namespace Velmora.Client.Run.Display;

/// <summary>Swallows the particles of its effect, with a sound, as they reach the effect's zone.</summary>
public sealed class TeamExpParticleTrigger : Component
{
    public AudioSource audioSource = null!;

    protected override void OnCreated()
    {
        var emitter = RequireComponent<ParticleEmitter>();
        emitter
            .ZoneEntered.Subscribe(entered =>
            {
                foreach (var index in entered)
                    emitter.Particles[index].Remaining = 0;
                audioSource.Play();
            })
            .AddTo(this);
    }
}
