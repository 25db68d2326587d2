using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Facing;

/// <summary>Turns the vector in a variable towards a direction, by some degrees a tick or a second.</summary>
public sealed class RotateTowards : TurningTask
{
    public Output<Vector3> variable;
    public Param<float> speed;
    public bool perSecond;

    protected override bool Turn()
    {
        variable.Set(
            Vectors.RotateTowards(variable.Value, target.Value, speed.Value * (perSecond ? GameTime.Delta : 1))
        );
        return true;
    }
}
