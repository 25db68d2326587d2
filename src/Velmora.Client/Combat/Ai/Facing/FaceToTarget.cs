using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Facing;

/// <summary>Points an object's forward axis at a point or, when additive, along a direction.</summary>
public sealed class FaceToTarget : TurningTask
{
    public Param<Node> transform;
    public bool additive;

    public override string Summary => $"Face {transform} to {target}";

    protected override bool Turn()
    {
        if (transform.Value is not { } turned)
            return false;
        turned.LookAt(additive ? turned.Position + target.Value : target.Value);
        return true;
    }
}
