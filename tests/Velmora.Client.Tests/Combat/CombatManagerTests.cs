/*
 * Checks what the combat manager does around a fight: banking gold, handing out loot, ending a
 * room with its last boss and reviving a team. The base class supplies the run, its leader and the
 * rats once Begin has been called, and the tests then kill agents or change the run's reactive
 * values and step the game so that the manager can respond. Several tests replace the first stage
 * room to fix its reward or power.
 */
using System.Numerics;
using Velmora.Client.Combat;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Behaviours;
using Velmora.Client.Combat.Display;
using Velmora.Client.Combat.Drops;
using Velmora.Client.Run;
using Velmora.Core.Data.Sheets;
using Velmora.Engine.Assets;
using Velmora.Engine.Containers;
using Velmora.Engine.Scenes;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Combat;

public sealed class CombatManagerTests : FightTest
{
    private CombatManager Combat => Game.Resolve<CombatManager>();

    [Fact]
    public void ARoomsGoldIsBankedOnceAndItsCoinsAreReusedAfresh()
    {
        Begin(Game.StartStage(auto: false));
        // Read before the enemies die, as the counters are compared with these values later.
        var (rooms, before) = (Run.ClearedRoomCount.Value, Run.Coin.Value);
        Combat.TriggerDeath_AllEnemies();
        Game.Step(3);
        var gold = Run.Coin.Value;
        // The gold was read after the deaths had been handled, so this call must close the room
        // without adding the same coins again.
        Combat.FinishRoom();
        Assert.True(gold > before);
        Assert.Equal((rooms + 1, gold, 0), (Run.ClearedRoomCount.Value, Run.Coin.Value, Run.RoomCoin.Value));

        Combat.ClearRoom();
        Combat.InitRoom(revive: true);
        Begin(Run);
        Rats[0].SpawnGold();
        // Looked up right after the spawn, as the coins may be gone from the scene after five
        // seconds. A system that is reused with old particles would show more than one.
        var coins = Scene.FindComponents<GoldSpitter>();
        Game.Advance(5);

        Assert.NotEmpty(coins);
        Assert.All(coins, coin => Assert.Equal(1, coin.particleSystem.Particles.Length));
    }

    [Fact]
    public void ItemsLieUntilTheRoomIsClearedAndThenFlyToTheLeader()
    {
        // Picks a reward of exactly one item with neither probability nor percentage, so that the
        // drop does not depend on chance.
        var reward = Game.EnterTown()
            .Resolve<SheetContainer>()
            .Rewards.First(row => row.Arr is [{ Type: RewardType.Item, Probability: null, Percentage: null }]);
        Begin(Game.StartStage(auto: false));
        Run.StageRooms[0] = new StageRoom { SpawnerId = Skirmish.Room, OverrideDropReward = reward };
        // A reactive property only notifies when its value changes, so it goes to false first to
        // make the room be set up again with the replaced entry.
        Run.IsRoomCreated.Value = false;
        Run.IsRoomCreated.Value = true;
        Rats.ForEach(rat => rat.TriggerDeath());
        // Summoned before another frame runs, so the room still has a living enemy and is not
        // cleared. The items must stay on the ground until this one dies too.
        var straggler = Game.Summon(Skirmish.Rat, new Vector3(0, 0, 8));
        Game.Advance(2);
        Assert.NotEmpty(Scene.FindComponents<Loot>());
        Assert.Empty(Run.GainedReward);

        straggler.TriggerDeath();
        Game.Advance(2);

        Assert.Empty(Scene.FindComponents<Loot>());
        Assert.Equal(reward.Arr[0].Specifier, Assert.Single(Run.GainedReward).Specifier);
    }

    [Fact]
    public void TheLastBossTakesTheRoomWithIt()
    {
        Begin("juniper");
        var panel = Scene.FindComponent<EnemyInfoUI>()!;
        // Tagged as a boss but without BossBehaviour, so it counts towards the room's end while
        // the panel follows only the summoned ones.
        Rats[0].agentTag = AdventureModel.BossTag;
        var first = SummonBoss();

        first.TriggerDeath();
        Assert.False(panel.OBJ_Container.ActiveSelf);
        var second = SummonBoss();
        Assert.True(panel.OBJ_Container.ActiveSelf);

        second.TriggerDeath();
        Game.Step(3);
        // Both summoned bosses are dead, but the tagged rat still lives, so nobody else may fall
        // yet.
        Assert.Equal(3, Run.Enemies.Count);

        Rats[0].TriggerDeath();
        Assert.Equal(0.2f, Run.ClearSlowSpeed.Value);
        // The other rats were not killed by the test: the last boss's death has to finish the
        // room, and the slow motion has to return to normal speed.
        Game.WaitUntil(() => Run.IsRoomFinished.Value && Run.ClearSlowSpeed.Value == 1);
    }

    [Fact]
    public void ARevivedTeamKeepsTheRoomsPowerAndOnlyItsOwnBuffs()
    {
        Begin("marmalade", "fletch");
        Run.StageRooms[0] = new StageRoom { SpawnerId = Skirmish.Room, CatBattlePowerOverride = 7 };
        // Kept in variables because Leader gives a different cat after the revival.
        var (fallen, fletch) = (Leader, Run.Cats.Single(cat => !cat.IsLeader));
        fletch.TriggerDeath();
        // The leader is gone altogether while the other cat is merely dead, so the revival has to
        // build one and wake the other.
        fallen.Node.DestroyNow();
        Run.Cats.Remove(fallen);

        Game.Run(Combat.ReviveTeam());

        Assert.True(fletch.IsAlive());
        Assert.NotSame(fallen, Leader);
        Assert.All(Leader.BuffList, buff => Assert.NotSame(fletch, buff.Owner));
        Assert.Equal(0.05f, Leader.GetStat(CombatStat.CriticalChance));
        // The room's override of 7 has to reach the newly built leader too, and it starts at full
        // health.
        Assert.Equal((7, 1), (Leader.BattlePower, Leader.HealthRatio.CurrentValue));
    }

    [Fact]
    public void EveryRankOfTheFirstCatsWinsAFight()
    {
        // Three leaders at ranks 0, 1 and 2 make nine fights.
        foreach (
            var (leader, rank) in ((string[])["marmalade", "juniper", "ember"]).SelectMany(cat =>
                Enumerable.Range(0, 3).Select(rank => (cat, rank))
            )
        )
        {
            var run = Game.StartTrial(Skirmish.Room, [leader, "fletch", "mochi"], enemyPower: 30);
            Game.FightRats(Enumerable.Range(-2, 5).Select(x => new Vector3(x, 0, 1)));
            // The wound comes before invincibility is switched on, which would otherwise stand in
            // its way.
            Hit(run.Leader(), 50, null);
            run.IsInvincible.Value = true;
            foreach (var cat in run.Cats)
            {
                cat.AddStat(CombatStat.NormalAttackUpgrade, rank);
                cat.AddStat(CombatStat.SpecialUpgrade, rank);
                // Charged up front, so that a special attack is available early in the fight; each
                // cat must have used one by the end.
                cat.Charge();
            }

            Game.PlayUntil(() => run.IsRoomFinished.Value, seconds: 60);

            Assert.All(run.Deck.Values, cat => Assert.NotEmpty(cat.SpecialAttackCount));
            Assert.All(
                run.Deck.Values,
                cat => Assert.True(cat.DamageGiven.Value > 0, $"{cat.Id} beside {leader} {rank}")
            );
        }
    }

    private CombatAgent SummonBoss()
    {
        var container = Game.Resolve<Container>();
        return AssetSystem
            .Current.Load<CombatAgent>(Skirmish.Rat)
            .Asset.Clone(
                new Placement(Position: new Vector3(0, 0, 5)),
                rat =>
                {
                    rat.agentTag = AdventureModel.BossTag;
                    rat.Node.AddComponent<BossBehaviour>();
                    // Clone does not go through the container, so the tree is injected by hand. It
                    // comes last so that the BossBehaviour just added receives its dependencies as
                    // well.
                    container.InjectTree(rat.Node);
                }
            );
    }
}
