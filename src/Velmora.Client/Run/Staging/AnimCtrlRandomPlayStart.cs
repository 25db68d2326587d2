using Velmora.Engine.Animation;
using Velmora.Engine.Maths;

namespace Velmora.Client.Run.Staging;

/// <summary>Starts an animator part of the way into a state, so that a crowd does not move as one.</summary>
public sealed class AnimCtrlRandomPlayStart : Component
{
    public Animator animator = null!;
    public string startingStateName = "";
    public float normalizedTime;
    public bool isRandomizedNormalizedTime;

    protected override void OnFirstFrame() =>
        animator.Play(startingStateName, 0, isRandomizedNormalizedTime ? Dice.Value : normalizedTime);
}
