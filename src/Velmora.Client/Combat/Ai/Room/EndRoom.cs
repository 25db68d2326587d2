using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Room;

/// <summary>Moves the run on, as the door does.</summary>
public sealed class EndRoom : InstantTask<ICombatManagerProvider>
{
    protected override void Execute() => Agent.combatManager.LoadNextRoom();
}
