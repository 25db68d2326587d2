/*
 * Tests recruited cats for the effect of their talents and for what their specials do. Enter
 * starts a new trial and replaces the run, the cat and the rats, so a test may call it several
 * times and must read the fields afresh after each call. UseSpecial then charges the cat and waits
 * until the special has been used.
 */
using System.Numerics;
using R3;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Ai;
using Velmora.Client.Combat.Deliveries;
using Velmora.Client.Run;
using Velmora.Engine.Scenes;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Combat;

/// <summary>The cats that join on the way, each alone against rats that stand still and cannot be worn down.</summary>
public sealed class RecruitTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private AdventureModel _run = null!;
    private CombatAgent _cat = null!;
    private List<CombatAgent> _rats = [];

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("boulder")]
    [InlineData("pip")]
    [InlineData("saffron")]
    [InlineData("barnacle")]
    [InlineData("penny")]
    [InlineData("willow")]
    [InlineData("thistle")]
    public void TalentsMakeACatHitHarder(string cat)
    {
        // The two measurements run one after the other, each in its own trial, because Enter
        // replaces the fields that the sum reads.
        var (plain, trained) = (DamageAtRank(0), DamageAtRank(2));
        Assert.True(plain > 0 && trained > plain * 1.1, $"{plain} without talents, {trained} with them");

        double DamageAtRank(int rank)
        {
            Enter(cat, rank);
            _game.Advance(40);
            // The rats are far too strong to die, so the lost health grows with the damage and is
            // not cut off by a death.
            return _rats.Sum(rat => rat.MaxHealth.Value - rat.CurrentHealth.Value);
        }
    }

    [Fact]
    public void BoulderCanBeHurtOnlyWhileHeTaunts()
    {
        Enter("boulder", rank: 2);
        UseSpecial();
        Assert.Contains(_rats, rat => rat.GetCurrentTarget() == _cat);
        Assert.True(_cat.IsTargetable.Value && _run.Leader().CurrentShield.Value > 0);

        // By now the taunt has ended, and with it the time in which he can be targeted.
        _game.Advance(5);
        Assert.False(_cat.IsTargetable.Value);
    }

    [Fact]
    public void BoulderDrawsShotsOntoHisShield()
    {
        var run = _game.StartTrial(Skirmish.Room, ["marmalade", "boulder"], power: 1, auto: false);
        var (leader, boulder) = (run.Leader(), run.Cats.Single(cat => cat.IsFollower));
        var slinger = _game.Fight("RatSlinger", leader.Node.Position + Vector3.UnitZ * 5)[0];
        // The higher power lets the slinger last through the test. Its ability is cut by the same
        // factor of 1000 beforehand to keep the shots small.
        slinger.baseAbility /= 1000;
        slinger.SetBattlePower(1000);
        boulder.Charge();

        // The magnet appears when a shot is being caught. The shield has to be read at that
        // moment, before the shot reaches it.
        _game.WaitUntil(() => Scene.FindComponent<Straight_Magnet>() is not null, 6, "a catch");
        var shield = boulder.CurrentShield.Value;
        _game.Advance(0.5f);

        Assert.True(boulder.CurrentShield.Value < shield && leader.IsFullHealth());
    }

    [Fact]
    public void PennyPaysFollowersTooAndWillowsKittensFightAndFade()
    {
        Enter("penny", rank: 0, "willow");
        UseSpecial();
        Assert.All(_run.Cats, cat => Assert.True(cat.HasBuffWithName("Bonus")));

        Enter("willow", rank: 2);
        UseSpecial();
        // Kittens have no resource id, which sets them apart from the cats of the team.
        var kittens = _run.Cats.Where(cat => cat.ResourceId is null).ToList();
        Assert.Equal([_cat.BattlePower, _cat.BattlePower], kittens.Select(kitten => kitten.BattlePower));
        var hits = 0;
        // Subscribed before time moves on, so that hits from the whole 12 seconds are counted. By
        // the end of them the kittens must also have left the run.
        kittens.ForEach(kitten => kitten.WhenDamageDealt.Subscribe(_ => hits++));
        _game.Advance(12);
        Assert.InRange(hits, 12, 40);
        Assert.DoesNotContain(_run.Cats, kittens.Contains);
    }

    private void Enter(string cat, int rank, params string[] others)
    {
        _run = _game.StartTrial("arena", ["marmalade", cat, .. others], auto: false);
        _run.IsInvincible.Value = true;
        // Takes away the leader's accuracy, so that the damage on the rats comes from the cat
        // under test.
        _run.Leader().AddStat(CombatStat.Accuracy, -1);
        _run.CatLeader.Value!.SetState(CatController.MoveState.Idle);
        _cat = _run.Cats.Single(agent => agent.ResourceId == cat);
        _cat.NavAgent!.Warp(new Vector3(0, 0, -2.5f));
        // The rank goes into both upgrades, for the normal attack and for the special. A rank of 0
        // adds nothing and serves as the untrained case.
        _cat.AddStat(CombatStat.NormalAttackUpgrade, rank);
        _cat.AddStat(CombatStat.SpecialUpgrade, rank);
        _rats = _game.FightRats(new Vector3(0, 0, 0), new Vector3(2, 0, 1), new Vector3(-2, 0, 2));
        foreach (var rat in _rats)
        {
            // Health grows with power, so the rats survive even a long fight. Without their
            // behaviour tree they stay where they were placed.
            rat.SetBattlePower(1e4);
            rat.RequireComponent<BehaviourTreeHelper>().DestroyNow();
        }
    }

    private void UseSpecial()
    {
        _cat.Charge();
        // Losing the ability to use the special shows that it has gone off. The time after that
        // lets its effects arrive before a test looks at them.
        _game.WaitUntil(() => !_cat.CanUseSpecial);
        _game.Advance(1.3f);
    }
}
