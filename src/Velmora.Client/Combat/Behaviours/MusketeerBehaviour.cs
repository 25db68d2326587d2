using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Behaviours;

/// <summary>Tells the agent's tree of each critical hit that it deals.</summary>
public sealed class MusketeerBehaviour : Component
{
    protected override void OnCreated()
    {
        var tree = RequireComponent<TreeOwner>();
        RequireComponent<CombatAgent>().CriticalDealt.Subscribe(_ => tree.SendEvent("CritDealt")).AddTo(this);
    }
}
