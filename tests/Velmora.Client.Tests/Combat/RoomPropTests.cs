/*
 * Plays out what happens when a leader on a firing range comes upon the props of a room: shrines,
 * apples, traps, helpers and an escorted boss. Put and Visit bring a prop into the scene and let
 * 0.2 seconds pass, so its first effect can be read as soon as they return. The tests then advance
 * the game further and read health, stats and buffs off the agents. xUnit makes a new instance,
 * and with it a new FiringRange, for each test case, so no wounds or buffs carry over.
 */
using System.Numerics;
using R3;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Behaviours;
using Velmora.Client.Tests.Combat.Deliveries;
using Velmora.Engine.Assets;
using Velmora.Engine.Scenes;

namespace Velmora.Client.Tests.Combat;

public sealed class RoomPropTests : IDisposable
{
    private readonly FiringRange _range = new();

    private CombatAgent Leader => _range.Leader;

    public void Dispose() => _range.Dispose();

    [Fact]
    public void AShrineBlessesTheTeamOnceAndOnlyForTheLeader()
    {
        List<string> captions = [];
        using var watch = _range.Run.WhenShowInfoCaption.Subscribe(captions.Add);
        Leader.AddStat(CombatStat.ShrineEffeciency, 1);
        // Stands as far from the shooter as the second shrine will from the leader, so the missing
        // caption comes from who is near and not from the distance.
        Put("Shrine_Might", _range.Shooter.Node.Position + Vector3.UnitX);
        Assert.Empty(captions);

        Visit("Shrine_Might", offset: 1);
        Assert.Equal(1.3f, Leader.GetStat(CombatStat.Ability), 0.001f);
        Assert.Equal(1.15f, _range.Shooter.GetStat(CombatStat.Ability), 0.001f);
        // Two shrines stand in the room by now, but Single allows one caption only.
        Assert.Contains("Lion's Might", Assert.Single(captions));
    }

    [Fact]
    public void AnAppleIsForTheLeaderAndCuresWhatATrapHasDone()
    {
        var untouched = Put("Apple", _range.Shooter.Node.Position);
        // The trap has had its 0.2 seconds inside Put and must go now, or it could poison the
        // leader again after the apple.
        Visit("Trap_Spores").DestroyNow();
        _range.Game.Step();
        Assert.True(Leader.HasBuffWithName("Poison") && !Leader.IsFullHealth());
        Assert.Equal(1, Leader.Accuracy);

        var eaten = Visit("Apple");
        Assert.True(!Leader.HasBuffWithName("Poison") && Leader.IsFullHealth());
        Assert.Equal((true, false, 1), (untouched.IsAlive(), eaten.IsAlive(), _range.Run.EatAppleCount.Value));
    }

    [Fact]
    public void AnAppleFromThePoolIsAsGoodAsTheFirst()
    {
        var apple = AssetSystem.Current.Load<Node>("Room/Contents/Apple.prefab").Asset;
        Leader.AddStat(CombatStat.ConsumableEffeciency, 1);
        for (var use = 0; use < 2; use++)
        {
            // Set anew in each round, as the second would otherwise start from 0.6. From a tenth
            // to 0.6, each apple gives back half of the maximum.
            Leader.CurrentHealth.Value = Leader.MaxHealth.Value / 10;
            _range.Combat.Spawn(apple, Leader.Node.Position, Quaternion.Identity);
            _range.Game.Advance(0.2f);
            Assert.Equal(0.6f, Leader.HealthRatio.CurrentValue, 0.001f);
        }
    }

    [Fact]
    public void SpikesHurtOnlyWhileTheyAreOut()
    {
        Visit("Trap_Spikes");
        // Visit has used 0.2 seconds, so the spikes have done nothing after 1.9 seconds and have
        // taken 6% after 2.9.
        _range.Game.Advance(1.7f);
        Assert.True(Leader.IsFullHealth());
        _range.Game.Advance(1);
        Assert.Equal(0.94f, Leader.HealthRatio.CurrentValue, 0.001f);
    }

    [Theory]
    [InlineData("Totem")]
    [InlineData("Stray")]
    public void AHelperJoinsTheLeaderAndFights(string prop)
    {
        var enemy = _range.Place(-2, -3);
        Visit(prop, offset: 1);
        _range.Game.Advance(4);

        Assert.Same(Leader, _range.Run.Neutrals.OfType<CombatAgent>().Single().Leader.Value);
        Assert.False(enemy.IsFullHealth());
    }

    [Fact]
    public void AnEscortedBossSharesItsFollowersWoundsAndTakesThemWithIt()
    {
        List<CombatAgent> guards = [_range.Place(-2, 2), _range.Place(2, 2)];
        var boss = _range.Place(0, 2);
        boss.Node.AddComponent<SnakeBossBehaviour>(escort => (escort.followers, escort.deathTime) = (guards, 0.5f));
        _range.Hit(guards[0], 60);
        Assert.Equal(60, FiringRange.Wounds(boss));

        _range.Game.Step();
        _range.Hit(guards[1], 60);
        _range.Game.Advance(0.4f);
        // After 0.4 seconds only the first guard is dead; at 0.6, past the deathTime of 0.5, the
        // second has followed.
        Assert.Equal([true, false], guards.Select(guard => guard.IsDead.Value));
        _range.Game.Advance(0.2f);
        Assert.True(guards[1].IsDead.Value);
    }

    private Node Visit(string prop, float offset = 0) => Put(prop, Leader.Node.Position + Vector3.UnitX * offset);

    /// <summary>
    /// The node returned may already be used up, as the eaten apple is, so check IsAlive before
    /// relying on it.
    /// </summary>
    private Node Put(string prop, Vector3 place)
    {
        var node = _range.Game.Spawn(
            $"Room/Contents/{prop}.prefab",
            new Placement(Scene.Find("Level/Contents"), place)
        );
        _range.Game.Advance(0.2f);
        return node;
    }
}
