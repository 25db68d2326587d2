using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Buffs;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Room;

/// <summary>Announces a buff that a cat received, unless it was refused.</summary>
public sealed class ShowBuffCaption : InstantTask<ICombatManagerProvider>
{
    public Param<Buff> buff;

    public override string Summary => $"Info: {buff} received";

    protected override void Execute()
    {
        if (buff.Value is { } received)
            Agent.combatManager.ShowInfoCaption(received);
    }
}
