using Velmora.Client.Run;

namespace Velmora.Client.Combat.Agents;

/// <summary>Anything in a room through which a tree task can reach the run: an agent, or the runner of a dialogue.</summary>
public interface ICombatManagerProvider
{
    Node Node { get; }
    AdventureModel adventureModel { get; }
    CombatManager combatManager { get; }
}
