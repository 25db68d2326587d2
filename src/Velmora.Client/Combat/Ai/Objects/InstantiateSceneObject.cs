using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Objects;

/// <summary>Makes a copy of a template, outside the pool, at a place in the world.</summary>
public sealed class InstantiateSceneObject : InstantTask
{
    public Param<Node> template;
    public Param<Node> parent;
    public Param<Vector3> clonePosition;
    public Param<Vector3> cloneRotation;
    public Output<Node> saveCloneAs;

    [Inject]
    private Container _container = null!;

    protected override void Execute()
    {
        var place = new Placement(parent.Value, clonePosition.Value, Rotations.Euler(cloneRotation.Value));
        if (template.Value is { } original)
            saveCloneAs.Set(_container.Instantiate(original, place));
    }
}
