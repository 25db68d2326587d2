using Velmora.Engine.Maths;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Trees.Nodes;

/// <summary>Waits for some game time, for a random time up to a second figure, or, without either, for ever.</summary>
internal sealed class WaitNode : ActionTask
{
    private float _length;

    [Field]
    private Param<float> Seconds { get; set; } = float.PositiveInfinity;

    [Field]
    private Param<float> UpTo { get; set; }

    protected override Status OnStart()
    {
        _length = UpTo.IsSet ? Dice.Range(Seconds.Value, UpTo.Value) : Seconds.Value;
        return Status.Running;
    }

    protected override Status OnUpdate() => Elapsed >= _length ? Status.Success : Status.Running;
}
