/*
 * Fires deliveries of many kinds in a prepared room and checks whom they wound, how they move and
 * whether they are gone afterwards. A test builds a template from YAML fragments with Template,
 * places agents with Place, launches with Fire and then advances the game. Wounds and
 * LiveDeliveries give the outcome. Ability is 1 and health starts at 100, so lost health counts
 * the hits unless a test changes the stats or multipliers.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Deliveries;
using Velmora.Engine.Assets;
using Velmora.Engine.Containers;
using Velmora.Engine.Scenes;
using static Velmora.Client.Tests.Combat.Deliveries.FiringRange;

namespace Velmora.Client.Tests.Combat.Deliveries;

public sealed class DeliveryTests : IDisposable
{
    /// <summary>
    /// Spliced into a YAML mapping behind the delivery's own entry, so it must stay a plain list of
    /// entries without outer braces.
    /// </summary>
    private const string Hurts = "Damage: {}, SphereCollider: { radius: 0.2, isTrigger: true }";
    /// <summary>
    /// Stays inactive because it only serves as a child from which the volley makes its shots.
    /// </summary>
    private const string Shot =
        "{ active: false, components: { Straight_Direction: { effectiveTeam: Enemy }, " + Hurts + " } }";
    /// <summary>
    /// The child names Line and Tip must match the ones that Hook refers to in hookSprite and
    /// hookCollider.
    /// </summary>
    private const string Tackle =
        "Line: { components: { SpriteRenderer: {} } }, Tip: { components: { SphereCollider: { radius: 0.2, isTrigger: true } } }";
    private const string Hook =
        "Hook: { effectiveTeam: Enemy, delay: 0.1, maxLen: 6, hookSprite: Line, hookCollider: Tip }";

    /// <summary>
    /// The test runner creates a new instance of the class for each test case, so no room is shared
    /// between them.
    /// </summary>
    private readonly FiringRange _range = new();

    public void Dispose() => _range.Dispose();

    /// <summary>
    /// Each row gives a kind, its extra fields and the hits expected on the three targets in order.
    /// The area that lives 1.2 seconds with an interval of 0.5 strikes at 0, 0.5 and 1, hence 3,
    /// while the boomerang hits both targets in its path on the way out and again on the way back.
    /// </summary>
    [Fact]
    public void EachKindHitsWhomItShouldOnEveryUseAndIsGoneAfterwards()
    {
        (string Kind, string Fields, string Wounds)[] cases =
        [
            ("Straight_Direction", "", "1 0 0"),
            ("Straight_Direction", "isPiercing: true", "1 1 0"),
            ("Straight_Direction", "isPiercing: true, maxAffectNumber: 1", "1 0 0"),
            ("Straight_Direction", "angleAmount: 45", "0 0 1"),
            ("Straight_Direction", "effectiveBranch: Flying", "0 0 0"),
            ("Straight_Target", "", "1 0 0"),
            ("Straight_Bounce", "duration: 1, delay: 0.3", "1 0 0"),
            ("Parabola_Target", "speed: 2", "1 0 0"),
            ("Parabola_Position", "speed: 2", "1 0 0"),
            ("Parabola_Directional", "speed: 2, isHitOnContact: true", "0 0 0"),
            ("Homing", "", "1 0 0"),
            ("Homing", "isParabola: true, speed: 2, delay: 0, arcHeight: 1, arcAngle: -60", "1 0 0"),
            ("Homing_V2", "activeColliderDelay: 0.2", "1 0 0"),
            ("Ricochet", "speed: 10, bounceCount: 2, bounceRange: 9", "1 1 0"),
            ("Ricochet", "speed: 10, bounceCount: 9, bounceRange: 9", "1 1 1"),
            ("Boomerang", "speed: 14, isPiercing: true", "2 2 0"),
            ("Spiral", "angleCurve: 45, duration: 1", "0 0 1"),
            ("Area", "duration: 1.2, interval: 0.5, isMoveToTarget: true", "3 0 0"),
            ("Area", "maxAffectNumber: 2, isMoveToTarget: true", "2 0 0"),
            ("Instant", "", "1 0 0"),
            ("Instant", "attackMaxRange: 2", "0 0 0"),
            ("Instant_Position", "delay: 0.2, isHitOnContact: true, destroyTimeOnArrival: 0.2", "1 0 0"),
            ("SpawnDeliveriesAtPosition", "delay: 0.2", "1 0 0"),
        ];
        // The shooter stands at (0, -4). The first two targets are straight ahead, so a piercing
        // shot reaches both. The third is 3 to the side and 3 ahead, which is the 45 degrees that
        // the angled shot and the spiral need. The nearest is 3 away, out of reach for an
        // attackMaxRange of 2.
        CombatAgent[] targets = [_range.Place(0, -1), _range.Place(0, 1), _range.Place(3, -1)];

        foreach (var (kind, fields, wounds) in cases)
        {
            var template = Template($"{kind}: {{ effectiveTeam: Enemy, {fields} }}, {Hurts}");
            // The same template is fired twice, so state that the first use leaves behind would
            // show up in the second.
            for (var use = 0; use < 2; use++)
            {
                Array.ForEach(targets, target => target.CurrentHealth.Value = Health);
                _range.Fire(template, targets[0]);
                // Long enough for the slowest kind to finish, since the count of live deliveries
                // must be 0 by then.
                _range.Game.Advance(3.2f);
                var seen = $"{string.Join(' ', targets.Select(Wounds))}, {_range.LiveDeliveries.Count} left";
                // Kind and fields stand on both sides of the comparison only so that a failure
                // names its row.
                Assert.Equal($"{kind} {fields}: {wounds}, 0 left", $"{kind} {fields}: {seen}");
            }
        }
    }

    [Fact]
    public void TheHitFilterKnowsWallsPropsAndRivalCats()
    {
        var (enemy, prop) = (_range.Place(0, 0), _range.Place(2, 0, "team: Enemy, countAsCharacter: false"));
        // Fires without a target, just to obtain a live delivery whose filter can be asked.
        // Without an owner given, the shooter owns it.
        EffectDelivery Zone(string fields, CombatAgent? owner = null) =>
            (EffectDelivery)_range.Fire(Template($"Area: {{ {fields} }}"), null, owner);

        // A missing target is refused even when the effectable check is switched off.
        Assert.False(Zone("ignoreEffectableCheck: true").IsEffectable(null));
        Assert.False(Zone("effectiveTeam: Enemy").IsEffectable(prop));
        Assert.True(Zone("canEffectInteractables: true").IsEffectable(prop));

        // A copy of the shooter, moved to the other team by the override.
        var rival = _range
            .Game.Resolve<Container>()
            .Instantiate(
                _range.Shooter,
                default,
                new CombatAgent.AdditionalInfo { TeamOverride = CombatTag_Team.Enemy }
            );
        // Enemy is meant from the owner's side. For the rival, the shooter is therefore an enemy
        // and the real enemy is not.
        var rivals = Zone("effectiveTeam: Enemy", rival);
        Assert.Equal((true, false), (rivals.IsEffectable(_range.Shooter), rivals.IsEffectable(enemy)));
    }

    [Fact]
    public void DamageFollowsTheOwnersStatsAndADodgedShotIsStillSpent()
    {
        var (target, behind) = (_range.Place(0, -1), _range.Place(0, 1));
        // Adding 1 to special damage doubles it, and a critical chance of 1 makes the critical hit
        // certain.
        _range.Shooter.AddStat(CombatStat.SpecialDamage, 1);
        _range.Shooter.AddStat(CombatStat.CriticalChance, 1);
        _range.Fire(
            Template("Instant: { effectiveTeam: Enemy, isSpecial: true }, Damage: { baseMultiplier: 4 }"),
            target
        );
        _range.Fire(
            Template("Instant: { effectiveTeam: Enemy }, DamagePercentage: { maxDamageMultiplier: 3 }"),
            target
        );
        // The special deals 1 * 4 * 2 * 1.5 = 12. The percentage damage adds a plain 3, untouched
        // by either stat, which makes 15. Instant deliveries land within Fire, so no time has to
        // pass.
        Assert.Equal(4 * 2 * 1.5 + 3, Wounds(target));

        // A dodge chance of 1 makes the target avoid the shot. The target stays at 15, and the
        // agent behind it stays unhurt because the shot does not fly on.
        target.AddStat(CombatStat.Dodge, 1);
        _range.Fire(Template("Straight_Direction: { effectiveTeam: Enemy }, " + Hurts), target);
        _range.Game.Advance(1);
        Assert.Equal((15, 0), (Wounds(target), Wounds(behind)));
    }

    [Fact]
    public void AVolleyKeepsItsTimetableAndStandsStillInAPause()
    {
        var target = _range.Place(0, -2);
        // Two shots are due after 0.2 seconds and one after 1 second.
        _range.Fire(
            Template(
                "Delay: { delays: [{ time: 0.2, delivery: [Shot, Shot] }, { time: 1, delivery: Shot }] }",
                $"Shot: {Shot}"
            ),
            target
        );
        // At 0.8 seconds the first pair has landed. The paused second would carry the clock past 1
        // if it counted, yet the wounds stay at 2. The remaining 0.6 seconds bring the run to 1.4,
        // by which time the third has hit.
        _range.Game.Advance(0.8f);
        _range.Run.IsPause.Value = true;
        _range.Game.Advance(1);
        Assert.Equal(2, Wounds(target));

        _range.Run.IsPause.Value = false;
        _range.Game.Advance(0.6f);
        Assert.Equal((3, 0), (Wounds(target), _range.LiveDeliveries.Count));
    }

    /// <summary>
    /// The shooter has a mass of 1 and stands at z -4, the target at 0. With equal masses the
    /// target is drawn to the shooter, and with a mass of 5 it holds its ground while the shooter
    /// is drawn to it.
    /// </summary>
    [Theory]
    [InlineData(1, -4)]
    [InlineData(5, 0)]
    public void AHookBringsTheLighterToTheHeavier(float mass, float meetingZ)
    {
        var target = _range.Place(0, 0, mass: mass);
        _range.Fire(Template(Hook, Tackle), target);
        _range.Game.Advance(1.2f);

        Assert.InRange(target.Node.Position.Z, meetingZ - 1, meetingZ + 1);
        Assert.InRange(_range.Shooter.Node.Position.Z, meetingZ - 1, meetingZ + 1);
        Assert.Same(target, _range.Shooter.GetCurrentTarget());
    }

    [Fact]
    public void WhatDependsOnAnAgentThatIsGoneDespawns()
    {
        // Its only delay ends after 9 seconds, so when it is gone after 0.2 the lost agent must be
        // the cause.
        var follower = Template("Delay_FollowLookAt: { lookAtTargetSpeed: 5, delays: [{ time: 9 }] }");
        (Node Template, bool LosesOwner)[] cases =
        [
            (Template(Hook, Tackle), true),
            (Template(Hook, Tackle), false),
            (Template("Boomerang: {}"), true),
            (follower, true),
            (follower, false),
        ];
        foreach (var (template, losesOwner) in cases)
        {
            // One of the two dies in each round, so each round places a fresh pair.
            var (owner, target) = (_range.Place(-2, 0), _range.Place(2, 0));
            _range.Fire(template, target, owner);
            (losesOwner ? owner : target).TriggerDeath();
            _range.Game.Advance(0.2f);
            Assert.Empty(_range.LiveDeliveries);
        }
    }

    [Fact]
    public void AnAreaTakesBackOnlyTheBuffsThatAreStillItsOwn()
    {
        // The area is fired from (0, -4) and its collider lies 4 further on, so it covers a radius
        // of 2 around the origin. Both agents, 1 away from the centre, start inside.
        var (stayer, leaver) = (_range.Place(-1, 0), _range.Place(1, 0));
        var template = Template(
            "Area: { effectiveTeam: Enemy, areaBuffs: Slow }, SphereCollider: { center: [0, 0, 4], radius: 2, isTrigger: true }",
            "Slow: { active: false, components: { SpeedBuff: { buffName: Slow, speedMultiplier: -0.5, duration: 1 } } }"
        );
        var area = _range.Fire(template, null);
        _range.Game.Advance(0.1f);
        // The new place is 5 from the centre, so the leaver must lose the slowing at once while
        // the stayer keeps it.
        leaver.NavAgent!.Warp(new Vector3(3, 0, 4));
        _range.Game.Advance(0.1f);
        Assert.Equal((0.5f, 1f), (stayer.MoveSpeed, leaver.MoveSpeed));

        // Both instances are back in the pool, and are now somebody else's.
        _range.Game.Advance(1);
        // The buff given here comes from the same template as the area's, and may reuse the very
        // instances that the area once handed out.
        _range.Give(leaver, template.Find("Slow")!);
        _range.Give(_range.Shooter, template.Find("Slow")!);
        // The area must not remove buffs that have since been given to others, so both agents keep
        // half their speed.
        area.Despawn();
        Assert.Equal((0.5f, 0.5f), (leaver.MoveSpeed, _range.Shooter.MoveSpeed));
    }

    [Fact]
    public void ABouncerShowsItsPathAndIsSpentAtTheWallAfterItsLastBounce()
    {
        var template = Template(
            "Straight_Bounce: { speed: 20, bounceLimit: 2, delay: 0.2, attackPreview: Line }",
            "Line: { active: false, components: { AttackPreview: {} } }"
        );
        // Set on the component because the reference points to content that exists only after the
        // swap below.
        template.RequireComponent<Straight_Bounce>().bounceDelivery = new AssetReference("Segment.prefab");

        // The music has to be loaded before the content is swapped.
        _range.Game.Advance(3);
        // Kept so that the normal content can be put back once the flight is over.
        var content = AssetSystem.Current.Library;
        // The segment names itself as its bounce delivery, so each bounce can launch the next one
        // from the same prefab.
        AssetSystem.Current.Library = AssetLibrary.FromText(
            (
                "Segment.prefab.yaml",
                "components: { Straight_Bounce: { speed: 20, bounceLimit: 2, bounceDelivery: Segment.prefab } }"
            )
        );
        _range.Fire(template, _range.Place(3, -4));
        // Two bounces make three legs, and each leg has its own preview.
        Assert.Equal(3, Previews());

        List<float> headings = [];
        for (var frame = 0; frame < 120; frame++)
        {
            _range.Game.Step();
            // Notes a heading only when it differs from the last one. An empty list yields 0, so a
            // heading that rounds to 0 is not recorded at the start. The shot flies along x, so
            // the expected 1, -1, 1 is the first leg and the two bounces.
            if (
                _range.LiveDeliveries is [var segment]
                && MathF.Round(segment.Node.Forward.X) is var x
                && headings.LastOrDefault() != x
            )
                headings.Add(x);
        }
        AssetSystem.Current.Library = content;
        Assert.Equal([1, -1, 1], headings);
        Assert.Equal((0, 0), (Previews(), _range.LiveDeliveries.Count));

        int Previews() => _range.Combat.spawnRoot.GetComponentsInChildren<AttackPreview>().Count;
    }

    /// <summary>
    /// Both rows fit a height of 4 * 5 * t * (1 - t), which gives 5 at t 0.5 and -40 at t 2. Beyond
    /// the end x stays at 4, while the height goes on falling.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2, 5)]
    [InlineData(2, 4, -40)]
    public void TheArcPeaksHalfWayAndSinksBeyondItsEnd(float t, float x, float y) =>
        Assert.Equal(new Vector2(x, y), MathParabola.Parabola(Vector2.Zero, new Vector2(4, 0), 5, t));
}
