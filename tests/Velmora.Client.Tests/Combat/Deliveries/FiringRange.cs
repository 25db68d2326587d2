using System.Numerics;
using Velmora.Client.Combat;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Ai;
using Velmora.Client.Combat.Buffs;
using Velmora.Client.Combat.Deliveries;
using Velmora.Client.Run;
using Velmora.Client.Run.Dialogue;
using Velmora.Engine.Assets;
using Velmora.Engine.Scenes;
using Velmora.Engine.Trees;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Combat.Deliveries;

/// <summary>A real, empty room with an idle leader in its corner, and agents that only stand where they are put.</summary>
internal sealed class FiringRange : IDisposable
{
    /// <summary>A shooter's ability is 1, so the health that a target has lost counts the hits on it.</summary>
    public const double Health = 100;

    public FiringRange()
    {
        Run = Game.StartTrial("arena", ["marmalade"], power: 1, auto: false);
        Combat = Game.Resolve<CombatManager>();
        Scene.FindComponent<DialogueTreeHelper>()!.Node.DestroyNow();
        Run.IsCombatPreparation.Value = false;
        Leader = Run.Cats[0];
        Leader.GetComponent<BehaviourTreeHelper>()!.Destroy();
        Leader.GetComponent<TreeOwner>()!.Stop();
        Leader.NavAgent!.Warp(new Vector3(-4, 0, -6));
        Shooter = Place(0, -4, "team: Cat");

        // Keeps the room from being finished, which would sweep the shots away.
        Place(4, -6).IsTargetable.Value = false;
        Run.IsRoomFinished.Value = false;
        Game.Step(2);
    }

    public HeadlessGame Game { get; } = new();
    public AdventureModel Run { get; }
    public CombatManager Combat { get; }
    public CombatAgent Leader { get; }
    public CombatAgent Shooter { get; }

    public List<Delivery> LiveDeliveries => Combat.spawnRoot.GetComponentsInChildren<Delivery>();

    public static Node Template(string components, string children = "") =>
        AssetLibrary
            .FromText(("Thing.prefab.yaml", $"components: {{ {components} }}\nchildren: {{ {children} }}"))
            .Get<Node>("Thing.prefab");

    public static double Wounds(CombatAgent agent) => Math.Round(Health - agent.CurrentHealth.Value, 3);

    public CombatAgent Place(float x, float z, string fields = "team: Enemy", float mass = 1)
    {
        var template = Template(
            $"CombatAgent: {{ {fields}, branch: Grounded, baseAbility: 1, baseCritChance: 0, dissolve: false }}, "
                + $"CapsuleCollider: {{ center: [0, 0.75, 0], radius: 0.4, height: 1.5 }}, Body: {{ mass: {mass} }}"
        );
        var agent = Combat.Summon(template.RequireComponent<CombatAgent>(), null, new Vector3(x, 0, z), false);
        agent.ResetLayer();
        agent.Leader.Value = null;
        agent.IsTargetable.Value = true;
        return agent;
    }

    public Delivery Fire(Node template, CombatAgent? target, CombatAgent? owner = null)
    {
        owner ??= Shooter;
        var delivery = Combat.Spawn(template.RequireComponent<Delivery>(), owner.Center, Quaternion.Identity);
        delivery.Init(owner, target, "");
        return delivery;
    }

    public Buff? Give(CombatAgent target, Node template, float multiplier = 1)
    {
        // Until the first step of a test, what is awaited would resume on the test runner's threads.
        Game.Runtime.Enter();
        return Buff.Apply(target, Shooter, template.RequireComponent<Buff>(), multiplier);
    }

    public void Hit(CombatAgent target, double damage, DamageType type = DamageType.Physical) =>
        target.TakeDamage(damage, type, false, false, true, Shooter, "");

    public void Dispose() => Game.Dispose();
}
