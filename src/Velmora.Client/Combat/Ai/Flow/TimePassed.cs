using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Flow;

/// <summary>Holds once some seconds have passed since a noted time.</summary>
public sealed class TimePassed : ConditionTask
{
    public Param<float> target;
    public Param<float> check;

    public override string Summary => $"{check} secs passed from {target}";

    protected override bool Check() => GameTime.Now >= target.Value + check.Value;
}
