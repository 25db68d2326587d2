/*
 * Hands the layer's enum value to the agent as a plain number, so the members of CollisionLayer
 * have to match the layer indexes.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Physics;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.State;

/// <summary>Moves the agent to another layer.</summary>
public sealed class SetCollisionLayer : InstantTask<WorldAgent>
{
    public Param<CollisionLayer> layer;

    public override string Summary => $"Set Collision Layer to Layer Index {(int)layer.Value}";

    protected override void Execute() => Agent.SetLayer((int)layer.Value);
}
