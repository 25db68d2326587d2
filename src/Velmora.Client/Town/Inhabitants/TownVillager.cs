using Velmora.Client.Combat.Agents;
using Velmora.Client.Town.Buildings;
using Velmora.Engine.Maths;

namespace Velmora.Client.Town.Inhabitants;

/// <summary>Somebody who stands about the town, and joins the leader who walks into them.</summary>
public sealed class TownVillager : TownInteractable
{
    /// <summary>The figure's way of idling: 0 stands, 1 looks around, 2 naps.</summary>
    public int idleAnimationIndex;

    [Field]
    private readonly WorldAgent _worldAgent = null!;

    [Field]
    private readonly AgentHolder _agentHolder = null!;

    protected override void OnFirstFrame() => FallOutOfStep().Forget();

    protected override void OnLeaderEnter(CatController leader)
    {
        if (_worldAgent.Leader.Value == leader.Agent)
            return;

        leader.AddFollower(_worldAgent);
        _agentHolder.TargetFound();
    }

    private async Task FallOutOfStep()
    {
        _worldAgent.AnimatorSetInteger("Idle", idleAnimationIndex);
        await Wait.NextFrame(this);
        _worldAgent.AnimatorForceStateTime(Dice.Range(0f, 1f));
    }
}
