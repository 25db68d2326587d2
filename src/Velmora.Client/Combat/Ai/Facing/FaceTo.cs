using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Ai.Facing;

/// <summary>Makes the agent's look face a point or, when additive, a direction.</summary>
public sealed class FaceTo : TurningTask
{
    public bool additive;

    public override string Summary => $"Face to {target}";

    protected override bool Turn()
    {
        Owner.RequireComponent<WorldAgent>().LookAt(additive ? Owner.Node.Position + target.Value : target.Value);
        return true;
    }
}
