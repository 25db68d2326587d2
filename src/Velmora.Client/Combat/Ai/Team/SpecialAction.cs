using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Team;

/// <summary>
/// Runs its child when the player has asked for the special, or the agent may use it by itself, and its condition holds.
/// It confirms the request, or cancels it when the condition does not hold.
/// </summary>
public sealed class SpecialAction : Decorator
{
    [Field]
    public TreeNode? condition;

    private bool accessed;

    protected override Status Run(TreeNode child, bool isStarting)
    {
        if (isStarting)
            accessed = Access();
        return accessed ? child.Tick() : Status.Failure;
    }

    private bool Access()
    {
        if (
            Owner.GetComponent<CombatAgent>() is not { } combatAgent
            || !(combatAgent.PendingSpecial || combatAgent.AutoSpecial)
        )
            return false;
        var holds = Holds(condition);
        if (holds)
            combatAgent.ConfirmSpecial();
        else
            combatAgent.CancelSpecial();
        return holds;
    }
}
