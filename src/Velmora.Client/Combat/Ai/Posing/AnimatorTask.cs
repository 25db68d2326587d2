using Velmora.Engine.Animation;
using Velmora.Engine.Maths;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Posing;

/// <summary>Drives an animator, by default the agent's. Without one it succeeds at once.</summary>
public abstract class AnimatorTask : ActionTask
{
    [BoundTo(nameof(BehaviourTreeHelper.Animator))]
    public Param<Animator> animator;

    protected virtual void Begin(Animator driven) { }

    /// <summary>True once the task is done.</summary>
    protected abstract bool Drive(Animator driven);

    /// <summary>How much of a transition has passed, from 0 to 1. One of no length is over at once.</summary>
    protected float Progress(float seconds) => seconds > 0 ? Scalar.Clamp01(Elapsed / seconds) : 1;

    protected sealed override Status OnStart()
    {
        if (animator.Value is { } driven)
            Begin(driven);
        return Status.Running;
    }

    protected sealed override Status OnUpdate() =>
        animator.Value is not { } driven || Drive(driven) ? Status.Success : Status.Running;
}
