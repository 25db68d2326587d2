/*
 * Casts a navigation ray from the origin away from the threat and stores where it ends; moving
 * there is left to other nodes.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Maths;
using Velmora.Engine.Navigation;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Movement;

/// <summary>Works out the point straight away from a threat, or the wall that comes before it.</summary>
public sealed class FleePosition : InstantTask<WorldAgent>
{
    public Output<Vector3> target;

    [BoundTo("self")]
    public Param<Vector3> origin;
    public Param<Vector3> from;
    public Param<float> distance;

    public override string Summary => $"{target} = Flee {distance} from {from}";

    protected override void Execute()
    {
        // With the origin at (3, 0, 0), the threat at (1, 0, 0) and a distance of 5, this is (5,
        // 0, 0), and an unblocked ray ends at (8, 0, 0).
        var away = (origin.Value - from.Value).Normalized() * distance.Value;
        NavWorld.Current.Raycast(
            origin.Value,
            origin.Value + away,
            Agent.NavAgent?.AreaMask ?? NavAreas.All,
            out var reach
        );
        target.Set(reach.Position);
    }
}
