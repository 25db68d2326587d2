/*
 * Checks the life of buffs on a firing range: being given, stacking, taking effect, ending and
 * being used again. Template turns a line of components into a buff, Give puts it on an agent, and
 * Hit and Wounds deal damage and read the health lost. The bearer has 100 health, and 1 for
 * ability and speed, so expected values follow from small sums. Finished buffs are taken off the
 * list at the end of a frame, which is why several tests step the game before they look or give
 * again.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Buffs;
using Velmora.Client.Tests.Combat.Deliveries;
using Velmora.Engine.Assets;
using Velmora.Engine.Scenes;
using Velmora.Testing.Runs;
using static Velmora.Client.Tests.Combat.Deliveries.FiringRange;

namespace Velmora.Client.Tests.Combat.Buffs;

public sealed class BuffTests : IDisposable
{
    private readonly FiringRange _range = new();
    private readonly CombatAgent _bearer;

    public BuffTests() => _bearer = _range.Place(0, 0);

    public void Dispose() => _range.Dispose();

    [Fact]
    public void ADuplicateIsRefusedAndAStackNeverPassesItsLimitEvenInOneFrame()
    {
        var single = Template("NullBuff: { buffName: Single }");
        Assert.NotNull(_range.Give(_bearer, single));
        Assert.Null(_range.Give(_bearer, single));

        var stack = Template(
            "AbilityBuff: { buffName: Stack, abilityMultiplier: 1, isStacking: true, maxStack: 2, duration: 1 }"
        );
        for (var i = 0; i < 5; i++)
            _range.Give(_bearer, stack, multiplier: 2);
        // Each stack adds 1 times the multiplier of 2, and only two may count: 1 + 2 + 2 = 5.
        Assert.Equal(5, _bearer.Ability);

        // Were a finished instance reused while it is listed, the end of the frame would unlist a running one.
        Assert.Equal(6, _bearer.BuffList.Distinct().Count());
        _range.Game.Step();
        Assert.Equal(2, _bearer.GetBuffsWithName("Stack").Count());

        _range.Game.Advance(1.1f);
        // The stacks lapse after 1 s, which brings ability back to 1 and leaves only Single, which
        // has no duration set.
        Assert.Equal((1, 1), (_bearer.Ability, _bearer.BuffList.Count));
    }

    [Fact]
    public void StretchedTimeAndSpentHitsDoNotCarryIntoTheNextUse()
    {
        var guard = Template(
            "DefenseBuff: { buffName: Guard, damageType: Physical, damageReduceCount: 2, duration: 4 }"
        );
        var stretch = _range.Give(
            _bearer,
            Template("BuffDurationBuff: { affectedBuffNames: Thing, durationMultiplier: 0.5 }")
        )!;
        var first = _range.Give(_bearer, guard)!;
        // The duration of 4 is stretched by half when the buff is given: 4 * 1.5 = 6.
        Assert.Equal(6, first.duration);
        stretch.Finish();

        for (var use = 1; use <= 2; use++)
        {
            // Guard covers physical damage only, so the magical 1 goes through without using up
            // one of its two hits. Of the three hits of 10 the first two are absorbed and the
            // third lands, which makes 1 + 10 = 11 for each use.
            _range.Hit(_bearer, 1, DamageType.Magical);
            for (var i = 0; i < 3; i++)
                _range.Hit(_bearer, 10);
            Assert.Equal(11 * use, Wounds(_bearer));
            _range.Game.Step(2);
            // The same instance comes back after it has ended, so its duration must be 4 again and
            // both of its hits must be restored.
            Assert.Same(first, _range.Give(_bearer, guard));
            Assert.Equal(4, first.duration);
        }
    }

    [Fact]
    public void ShieldsBreakTogetherAndEachEndsItsChildrenAndFiresItsEffects()
    {
        var shield = Template(
            "ShieldBuff: { shieldAmount: 10.1, isStacking: true, childBuffs: Haste }, Damage: { damageType: None }",
            "Haste: { active: false, components: { SpeedBuff: { buffName: Haste, speedMultiplier: 1 } } }"
        );
        _range.Give(_bearer, shield, 5);
        _range.Give(_bearer, shield, 3);
        // Both shields bring a Haste, but as it does not stack only one counts: 1 + 1 = 2.
        Assert.Equal(2, _bearer.MoveSpeed);

        _range.Hit(_bearer, 90);
        // One hit breaks both shields and ends Haste, so speed is back at 1. The 2 wounds are one
        // from each shield's Damage effect; nothing of the hit itself reaches health.
        Assert.Equal((0, 1, 2), (_bearer.MaxShield.Value, _bearer.MoveSpeed, Wounds(_bearer)));
    }

    [Fact]
    public void TriggeredEffectsFireAsOftenAsTheyShould()
    {
        _range.Give(
            _bearer,
            Template("EffectOverTimeBuff: { buffName: Burn, interval: 1, duration: 3.5 }, Damage: {}")
        );
        _range.Game.Advance(5);
        // The effect fires at the start and then after each full second: at 0, 1, 2 and 3 s,
        // before the end at 3.5 s.
        Assert.Equal(4, Wounds(_bearer));

        _range.Give(
            _bearer,
            Template("EffectByHealthRatioBuff: { buffName: Wind }, HealPercentage: { healPercentage: 0.5 }")
        );
        _range.Hit(_bearer, 71);
        // 4 + 71 = 75 wounds, of which the healing takes back 50. The next 50 bring the wounds to
        // 75 again, but the effect is spent and does not heal a second time.
        Assert.Equal(25, Wounds(_bearer));
        _range.Hit(_bearer, 50);
        Assert.Equal(75, Wounds(_bearer));

        _range.Give(_range.Shooter, Template("ChanceToEffectBuff: { possiblity: 1 }, Damage: {}"));
        _range.Hit(_bearer, 1);
        // 75 + 1 from the hit + 1 from the effect. The effect's own damage must not set it off
        // again.
        Assert.Equal(77, Wounds(_bearer));
    }

    /// <summary>
    /// With 0.05 the wounds go 80, 75, 80: health never climbs back over the threshold, so the
    /// second hit is no new fall. With 0.6 they go 80, 20, 75, 15: the first healing lifts health
    /// over it, and the second fall heals again.
    /// </summary>
    [Theory]
    [InlineData("0.05", 5, 80)]
    [InlineData("0.6", 55, 15)]
    public void AHealingAtAThresholdComesOnceForEachFall(string share, double secondHit, double woundsLeft)
    {
        _range.Give(
            _bearer,
            Template($"EffectByHealthRatioBuff: {{ effectCount: 2 }}, HealPercentage: {{ healPercentage: {share} }}")
        );
        _range.Hit(_bearer, 80);
        _range.Hit(_bearer, secondHit);
        Assert.Equal(woundsLeft, Wounds(_bearer));
    }

    [Fact]
    public void AChangeOfShapeCarriesThePoseOverAndOutlastsItsBearer()
    {
        var hex = AssetSystem
            .Current.Load<Node>("Room/Contents/Enemies/Moth.prefab")
            .Asset.GetComponentsInChildren<PolymorphBuff>(includeInactive: true)[0]
            .Node;
        // The cat's own figure is kept here because AgentHolder points to the new shape while the
        // buff lasts.
        var (cat, own) = (_range.Leader, _range.Leader.AgentHolder!);
        cat.AnimatorSetBool("isStunned", true);
        var buff = _range.Give(cat, hex)!;
        Assert.True(cat.AgentHolder!.animator!.GetBool("isStunned"));
        cat.AnimatorSetBool("isStunned", false);
        buff.Finish();
        // The flag was cleared on the borrowed shape, so the pose has to be carried back when the
        // buff ends.
        Assert.False(own.animator!.GetBool("isStunned"));

        var rat = _range.Game.Summon(Skirmish.Rat, Vector3.Zero);
        buff = _range.Give(rat, hex)!;
        var frog = rat.AgentHolder;
        rat.TriggerDeath();
        buff.Finish();
        // Ending the buff after death must not bring the old figure back: the frog stays, and it
        // is the only one.
        Assert.Same(frog, Assert.Single(rat.GetComponentsInChildren<AgentHolder>()));
    }

    [Fact]
    public void ImmunityEndsWhatIsThereAndLetsNothingNewTakeEffect()
    {
        var stun = Template("Stun: { buffName: Stun, duration: 9 }");
        _range.Give(_bearer, stun);
        var immunity = _range.Give(_bearer, Template("Immune: { immuneBuffNames: Stun }"))!;
        _range.Game.Step();
        // The refused stun is not null but an instance that is already finished, unlike a refused
        // duplicate.
        Assert.True(_range.Give(_bearer, stun)!.IsFinished.CurrentValue);
        Assert.False(_bearer.IsStun.Value);

        immunity.Finish();
        _range.Game.Step();
        _range.Give(_bearer, stun);
        Assert.True(_bearer.IsStun.Value);
    }

    [Fact]
    public void ADeathRunsThroughABondAndLeavesWhatItShould()
    {
        // The stranger stands as far from the bearer as the second agent does, so only the bond
        // can explain who dies.
        var (second, stranger) = (_range.Place(2, 0), _range.Place(-2, 0));
        var bond = Template("BondBuff: { buffName: Bond }, Damage: { baseMultiplier: 500 }");
        _range.Give(_bearer, bond);
        _range.Give(second, bond);
        _range.Give(
            second,
            Template(
                "SpawnOnDeath: { onDeathSpawn: Gas }",
                "Gas: { active: false, components: { Area: { duration: 1 } } }"
            )
        );

        _bearer.TriggerDeath();
        Assert.Equal((true, false), (second.IsDead.Value, stranger.IsDead.Value));
        // The gas spawned by the second death belongs to the one who gave the buff, not to the
        // agent that died.
        Assert.Same(_range.Shooter, Assert.Single(_range.LiveDeliveries).owner);
    }

    [Fact]
    public void MoreHealthIsCappedAgainButNotScaledBack()
    {
        _range.Hit(_bearer, 20);
        var buff = _range.Give(_bearer, Template("MaxHealthBuff: { maxHealthMultiplier: 0.5 }"))!;
        // Current health grows with the maximum: 80 * 1.5 = 120 of 150. At the end it is only cut
        // to the maximum of 100 and does not return to 80.
        Assert.Equal((120, 150), (_bearer.CurrentHealth.Value, _bearer.MaxHealth.Value));
        buff.Finish();
        Assert.Equal((100, 100), (_bearer.CurrentHealth.Value, _bearer.MaxHealth.Value));
    }
}
