using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Trees.Nodes;

/// <summary>Holds when a point or an object is within a distance of the tree's node, over the ground.</summary>
internal sealed class Near : ConditionTask
{
    [Field]
    private Param<Vector3> Target { get; set; }

    [Field]
    private Param<float> Within { get; set; }

    protected override bool Check() =>
        !Target.IsEmpty && (Target.Value - Owner.Node.Position).Flat().Length() <= Within.Value;
}
