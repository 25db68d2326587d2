/*
 * Runs one long session over the templates and compares the scene with a baseline after each. The
 * baseline, scene nodes and frame subscriptions, is taken once in an emptied room; every template
 * is then exercised in a small fight and the room emptied the same way. Exercise places what can
 * stand by itself, launches the remaining deliveries, applies the buffs and waits for the
 * deliveries to end. A second test uses reflection to make sure that no concrete kind of delivery,
 * effect or buff is missing from those templates.
 */
using System.Numerics;
using R3;
using Velmora.Client.Combat;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Buffs;
using Velmora.Client.Combat.Deliveries;
using Velmora.Client.Combat.Effects;
using Velmora.Client.Run;
using Velmora.Client.Tests.Combat.Deliveries;
using Velmora.Engine.Assets;
using Velmora.Engine.Containers;
using Velmora.Engine.Reactive;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Combat;

/// <summary>Brings every agent, delivery and buff of the content to life, those inside other templates included.</summary>
public sealed class TemplateSweepTests : IDisposable
{
    /// <summary>
    /// Limits the wait for deliveries that are still running after the five seconds that Exercise
    /// plays anyway.
    /// </summary>
    private const float LongestAttack = 15;

    private readonly FiringRange _range = new();

    private HeadlessGame Game => _range.Game;

    public void Dispose() => _range.Dispose();

    [Fact]
    public void EveryTemplateLivesAndGoesWithoutAnErrorAndLeavesNothingBehind()
    {
        // Deliveries aimed at cats are fired at the leader, and this one run has to last through
        // the whole loop.
        _range.Run.IsInvincible.Value = true;
        EmptyRoom();
        var residents = SceneNodes().ToHashSet();
        var subscriptions = Frames.SubscriptionCount;

        foreach (var (address, template) in Templates())
        {
            try
            {
                Exercise(template);
                EmptyRoom();
            }
            catch (GameFailedException failure)
            {
                // Caught only to put the template's address in front of the failure, which would
                // not tell which turn of the loop it came from.
                Assert.Fail($"{address}: {failure}");
            }

            // Except finds nodes that were added, not residents that went missing. The address and
            // path are joined into the text so that a failing assertion shows them.
            Assert.Empty(SceneNodes().Except(residents).Select(node => $"{address} left {node.Path}"));
            // The count may fall below the baseline but not rise above it.
            Assert.True(Frames.SubscriptionCount <= subscriptions, $"{address} left a subscription");
        }
    }

    [Fact]
    public void EveryKindOfDeliveryEffectAndBuffIsInSomeTemplate()
    {
        Type[] families = [typeof(Delivery), typeof(Effect), typeof(Buff)];
        var kinds = typeof(Buff).Assembly.GetTypes().Where(type => !type.IsAbstract && families.Any(type.IsSubclassOf));
        var used = Templates().SelectMany(each => each.Template.GetComponentsInChildren<Component>(true));

        // GetType gives the exact type, so a subclass in use does not count for its concrete base
        // class.
        Assert.Empty(kinds.Except(used.Select(component => component.GetType())));
    }

    /// <summary>
    /// The source folder supplies only the addresses and tells which templates are abstract; the
    /// nodes come from the current AssetSystem, so a game must be running. Sorting by address keeps
    /// the order of the sweep the same from run to run.
    /// </summary>
    private static IEnumerable<(string Address, Node Template)> Templates()
    {
        var source = SourceContent.FromFolder(Path.Combine(PackedContent.Find(), "..", "..", "content"));
        return from file in source.Files
            where
                file.Address.EndsWith(Addresses.Template, StringComparison.Ordinal) && !source.IsAbstract(file.Address)
            let template = AssetSystem.Current.Library.Get<Node>(file.Address)
            where template.GetComponentsInChildren<Component>(true).Any(part => part is CombatAgent or Delivery or Buff)
            orderby file.Address
            select (file.Address, template);
    }

    // The display keeps what it has once needed, as the pool does.
    private static IEnumerable<Node> SceneNodes() =>
        Scene
            .AllNodes(includeInactive: true)
            .Where(node => node.Root.GetComponent<ObjectPoolManager>() is null)
            .Where(node => node.GetComponentInParent<Canvas>() is null);

    private void Exercise(Node template)
    {
        var victim = Game.Summon(Skirmish.Rat, new Vector3(0, 0, -2.5f));
        victim.SetBattlePower(1e6);
        var owner = _range.Place(0, -4, "team: Cat");
        var thing = PlaceIfStanding(template);

        // Deliveries on active nodes of a placed thing already live in its instance, so only those
        // on inactive nodes are launched here. When nothing was placed, all are. ToList makes the
        // launches happen now, before time advances, and not when the result is first read.
        var launched = template
            .GetComponentsInChildren<Delivery>(includeInactive: true)
            .Where(part => thing is null || !template.SelfAndDescendants(includeInactive: false).Contains(part.Node))
            .Select(part => Launch(part, owner, victim))
            .ToList();
        foreach (var buff in template.GetComponentsInChildren<Buff>(includeInactive: true))
            Buff.Apply(victim, owner, buff, 1);
        Game.Advance(4);

        // Dies while buffs and deliveries may still be at work on it, so their handling of a lost
        // target is run too.
        victim.TriggerDeath();
        if (thing.OrNull()?.GetComponent<CombatAgent>() is { IsLeader: false } agent)
            agent.TriggerDeath();
        Game.Advance(1);
        Game.WaitUntil(() => launched.TrueForAll(hasEnded => hasEnded()), LongestAttack, "its deliveries to end");
    }

    /// <summary>
    /// Returns null for a template that is not to stand in the room by itself; Exercise then
    /// launches all of its deliveries.
    /// </summary>
    private Node? PlaceIfStanding(Node template)
    {
        // A second leader would take the run over. Each leads a fight of its own in the tests of the cats.
        if (template.GetComponent<CatController>() is not null)
            return null;
        // A bare delivery needs the Init that Launch gives it. One whose root is also an agent is
        // placed like other agents.
        if (template.GetComponent<Delivery>() is not null && template.GetComponent<ICombatAgent>() is null)
            return null;
        if (template.GetComponent<Buff>() is not null || template.GetComponent<CombatManager>() is not null)
            return null;

        // About 1.1 units from the victim at (0, 0, -2.5), so the two are close enough to meet.
        var place = new Placement(Scene.Find("Level/Contents"), new Vector3(-1, 0, -2));
        return Game.Resolve<Container>().Instantiate(template, place);
    }

    /// <summary>
    /// Gives back a question instead of an answer: the returned function reads hasEnded each time
    /// it is called, and the despawn sets it later. For a delivery meant for cats the sides are
    /// swapped, with the victim firing at the leader.
    /// </summary>
    private Func<bool> Launch(Delivery template, CombatAgent owner, CombatAgent victim)
    {
        var isAgainstCats = template is EffectDelivery { effectiveTeam: CombatTag_Team.Cat };
        var delivery = _range.Combat.Spawn(template, owner.Center + Vector3.UnitZ * 0.5f, Quaternion.Identity);
        // These kinds count as ended from the start, so the sweep does not wait for them to
        // despawn.
        var hasEnded = template is Area { duration: 0 } or Pickup or Spawn_Trigger;
        // Subscribed before Init, so that a despawn during Init is noticed. UntilDisabled ties the
        // subscription to the node, or the test would count its own as left behind.
        delivery.WhenDespawn.Subscribe(_ => hasEnded = true).UntilDisabled(delivery.Node);
        delivery.Init(isAgainstCats ? victim : owner, isAgainstCats ? _range.Leader : victim, "");
        return () => hasEnded;
    }

    // What a change of room does, except that the followers and the leader's buffs do not come along.
    private void EmptyRoom()
    {
        // Copied with ToList, as are the lists below, because removing an entry while looping over
        // the live collection could break the loop.
        foreach (var follower in _range.Run.Cats.Where(cat => !cat.IsLeader).ToList())
            follower.TriggerDeath();
        foreach (var buff in _range.Leader.BuffList.ToList())
            buff.Finish();
        _range.Combat.ClearRoom();
        Scene.Find("Level/Contents")!.Children.ToList().ForEach(node => node.DestroyNow());
        Game.Step();
        // A pause left on by one template would otherwise reach into the next one's turn.
        _range.Run.IsPause.Value = false;
        Game.Advance(3.5f);
    }
}
