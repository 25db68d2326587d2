/*
 * Passes an alpha value to the agent unchanged and in one step; a gradual fade needs repeated
 * calls.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.State;

/// <summary>Fades the agent's look.</summary>
public sealed class SetAlpha : InstantTask<WorldAgent>
{
    public Param<float> alpha;

    public override string Summary => $"Set alpha to {alpha}";

    protected override void Execute() => Agent.SetAlpha(alpha.Value);
}
