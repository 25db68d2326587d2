using Velmora.Engine.Animation;

namespace Velmora.Client.Shop.Rewards;

/// <summary>One chest of the chest popup. Its node has the name by which the sheets ask for it.</summary>
public sealed class ChestAnimation : Component
{
    public Animator animator = null!;
    public float animationTime = 1.5f;

    public Task Open(CancellationToken cancel)
    {
        animator.SetTrigger("Open");
        return Wait.RealSeconds(animationTime, this, cancel);
    }
}
