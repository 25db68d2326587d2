using Velmora.Engine.Maths;

namespace Velmora.Client.Combat.Agents;

/// <summary>A combat agent that stands about in an idle pose of its template's choice, out of step with its neighbours.</summary>
public sealed class PassiveAgent : CombatAgent
{
    public int idleAnimationIndex;

    protected override void OnCreated()
    {
        base.OnCreated();
        AnimatorSetInteger("Idle", idleAnimationIndex);
        ScatterIdleTime().Forget();
    }

    private async Task ScatterIdleTime()
    {
        // The animator enters the chosen idle state only in its next step.
        await Wait.NextFrame(this);
        AnimatorForceStateTime(Dice.Value);
    }
}
