/*
 * Hands the joining agent itself to the combat manager's ShowInfoCaption, in place of a text key,
 * and shows nothing when no agent is given.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Room;

/// <summary>Announces a cat that joins the team.</summary>
public sealed class ShowMercenaryCaption : InstantTask<ICombatManagerProvider>
{
    public Param<CombatAgent> mercenary;

    public override string Summary => $"Info: {mercenary} joined";

    protected override void Execute()
    {
        if (mercenary.Value is { } cat)
            Agent.combatManager.ShowInfoCaption(cat);
    }
}
