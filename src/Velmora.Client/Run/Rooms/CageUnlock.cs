using Velmora.Client.Combat.Agents;
using Velmora.Engine.Audio;

namespace Velmora.Client.Run.Rooms;

/// <summary>A cage that bursts open when its lock is broken, and then lets the level end.</summary>
public sealed class CageUnlock : Component
{
    private const float CelebrationSeconds = 3.5f;

    public CombatAgent Lock = null!;
    public Node fireworks = null!;

    /// <summary>The cage while it is whole.</summary>
    public Node nonrigidbodyCage = null!;

    /// <summary>The cage as it falls apart.</summary>
    public Node rigidbodyCage = null!;
    public Node gameEndTrigger = null!;
    public AudioSource unlockSFX = null!;
    public AudioSource fireworksSFX = null!;

    protected override void OnCreated() =>
        Lock.IsDead.Where(isDead => isDead).SubscribeTask(_ => OnDeath()).AddTo(this);

    private async Task OnDeath()
    {
        unlockSFX.Play();
        fireworksSFX.Play();
        Lock.AgentHolder?.character?.SetActive(false);
        nonrigidbodyCage.SetActive(false);
        rigidbodyCage.SetActive(true);
        fireworks.SetActive(true);

        await Wait.Seconds(CelebrationSeconds, this);
        gameEndTrigger.SetActive(true);
    }
}
