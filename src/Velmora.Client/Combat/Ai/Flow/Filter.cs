using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Flow;

/// <summary>Lets its child run only so often, or only so many times. It remembers even when the tree is stopped.</summary>
public sealed class Filter : Decorator
{
    public FilterMode filterMode = FilterMode.CoolDown;
    public Param<int> maxCount = 1;

    /// <summary>Which endings count towards <see cref="maxCount"/>.</summary>
    public Policy policy;
    public Param<float> coolDownTime = 5;

    /// <summary>Whether a limited branch is passed over, or fails.</summary>
    public bool inactiveWhenLimited = true;

    private int executedCount;
    private float lastExecuted = -100;

    public enum FilterMode
    {
        LimitNumberOfTimes,
        CoolDown,
    }

    public enum Policy
    {
        SuccessOrFailure,
        SuccessOnly,
        FailureOnly,
    }

    private bool IsLimited =>
        filterMode == FilterMode.CoolDown
            ? GameTime.Now - lastExecuted < coolDownTime.Value
            : executedCount >= maxCount.Value;

    protected override Status Run(TreeNode child, bool isStarting)
    {
        if (isStarting && IsLimited)
            return inactiveWhenLimited ? Status.Optional : Status.Failure;

        var status = child.Tick();
        if (status is not (Status.Success or Status.Failure))
            return status;
        lastExecuted = GameTime.Now;
        if (policy != (status == Status.Success ? Policy.FailureOnly : Policy.SuccessOnly))
            executedCount++;
        return status;
    }
}
