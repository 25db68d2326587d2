/*
 * Tries random points around an origin until one can be snapped to the walkable surface. OnStart
 * calls the static GetRandomPoint, which other code can also use without a task, and writes the
 * output only on success.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Maths;
using Velmora.Engine.Navigation;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Movement;

/// <summary>Draws a walkable point within a ring. It fails, and leaves its result alone, when it finds none.</summary>
public sealed class RandomPointInRange : ActionTask<WorldAgent>
{
    private const int retryCount = 10;
    private const float SnapDistance = 1;

    public Output<Vector3> target;

    [BoundTo("self")]
    public Param<Vector3> origin;
    public Param<float> minimum;
    public Param<float> distance;

    public override string Summary => $"{target} = Random point in {minimum}~{distance} from {origin}";

    public static bool GetRandomPoint(
        WorldAgent agent,
        Vector3 origin,
        float minimum,
        float maximum,
        out Vector3 result
    )
    {
        // An agent without a NavAgent falls back on the mask used for raycasts.
        var mask = agent.NavAgent?.AreaMask ?? agent.navigationManager.RaycastAreaMask;
        for (var i = 0; i < retryCount; i++)
        {
            // Snapping comes after the draw, so the result can leave the ring by up to
            // SnapDistance: a range of 3 to 5 can yield a point 2 or 6 away.
            var candidate = origin + Dice.Range(minimum, maximum) * Dice.OnUnitCircle().OnGround();
            if (NavWorld.Current.TrySample(candidate, SnapDistance, mask, out result))
                return true;
        }
        // Callers have to check the returned bool, since zero is also a valid position.
        result = Vector3.Zero;
        return false;
    }

    protected override Status OnStart()
    {
        if (!GetRandomPoint(Agent, origin.Value, minimum.Value, distance.Value, out var point))
            return Status.Failure;
        target.Set(point);
        return Status.Success;
    }
}
