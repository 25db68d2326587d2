using Velmora.Client.Combat.Agents;
using Velmora.Client.Run;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Behaviours;

/// <summary>Tells the agent's tree of each special of the leader, with the rank of that special.</summary>
public sealed class PrincessSentryBehaviour : Component
{
    [Inject]
    private AdventureModel _adventureModel = null!;

    protected override void OnCreated()
    {
        var tree = RequireComponent<TreeOwner>();
        _adventureModel
            .CatLeader.Select(leader =>
                leader?.GetComponent<CombatAgent>() is { } agent
                    ? agent.SpecialActivated.Select(_ => agent.GetStat(CombatStat.SpecialUpgrade))
                    : Observable.Empty<float>()
            )
            .Switch()
            .Subscribe(rank => tree.SendEvent("SpecialActivated", rank))
            .AddTo(this);
    }
}
