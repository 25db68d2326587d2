using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Team;

/// <summary>Shows or hides the joystick together with the special button.</summary>
public sealed class EnableJoystick : InstantTask<ICombatManagerProvider>
{
    public Param<bool> setEnable = true;

    public override string Summary => $"Joystick.enable = {setEnable.Value}";

    protected override void Execute() => Agent.combatManager.EnableJoystick(setEnable.Value);
}
