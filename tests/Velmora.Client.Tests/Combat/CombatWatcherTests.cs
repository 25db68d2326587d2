/*
 * Checks what reacts to a fight, namely event receivers, life bars and gold spitters, by striking
 * agents and then reading the state of the scene. Each test calls Begin first, because Run, Rats
 * and Leader are filled only there. Damage then goes in through Hit, and where a watcher needs
 * time to respond the game is stepped before the assertion.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Display;
using Velmora.Client.Combat.Drops;
using Velmora.Engine.Assets;
using Velmora.Engine.Containers;
using Velmora.Engine.Scenes;
using Velmora.Engine.Trees;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Combat;

/// <summary>What follows a fight without taking part in it.</summary>
public sealed class CombatWatcherTests : FightTest
{
    [Theory]
    [InlineData("Self", "DamageDealt", 0)]
    [InlineData("Cat", "DamageDealt", 2)]
    [InlineData("Cat", "DamageReceived", 0)]
    [InlineData("Enemy", "DamageReceived", 2)]
    [InlineData("All", "Kill", 1)]
    [InlineData("Enemy", "Dead", 1)]
    public void AReceiverTellsItsTreeOfThoseItWatchesEvenWhenTheyComeLater(string target, string type, int heard)
    {
        Begin("marmalade");
        var library = AssetLibrary.FromText(
            ("Count.tree.yaml", "root: [OnEvent: News, $heard += 1]"),
            (
                "Ear.prefab.yaml",
                $$"""
                components:
                  TreeOwner: { tree: Count, startsItself: true }
                  CombatEventReceiver: [{ eventName: News, target: {{target}}, type: {{type}} }]
                """
            )
        );
        var ear = Game.Resolve<Container>().Instantiate(library.Get<TreeOwner>("Ear.prefab"), default);
        // The rat is summoned after the receiver exists, so the counts hold only if the receiver
        // also picks up agents that arrive later.
        var latecomer = Game.Summon(Skirmish.Rat, new Vector3(4, 0, 7));

        // The first hit leaves the rat alive and the second kills it. That is why damage is heard
        // twice, while Kill and Dead are heard once.
        foreach (var damage in (double[])[1, 1e6])
        {
            Game.Step(2);
            Hit(latecomer, damage, Leader);
        }
        Game.Step(2);

        Assert.Equal(heard, ear.GetVariable<int>("heard"));
    }

    [Fact]
    public void BarsShowOnlyWhatMatters()
    {
        Begin("marmalade", "fletch");
        var follower = Run.Cats.Single(cat => cat.IsFollower);
        Hit(Rats[1], 1, null);
        Hit(follower, 1, null);
        // The assignment runs from right to left, so the maximum is raised to 5 before the current
        // shield is.
        Rats[2].CurrentShield.Value = Rats[2].MaxShield.Value = 5;
        Game.Step();
        // The follower comes last in the list. Though hurt, it shows Energy and no Life until it
        // is made targetable below.
        Assert.Equal(["", "Life", "Life Shield", "Energy"], Rats.Append(follower).Select(Bars));

        follower.IsTargetable.Value = true;
        // Healing 1 undoes the hit of 1 exactly, and a rat at full health has no bar to show.
        Rats[1].TakeHeal(1, null);
        Rats[2].TriggerDeath();
        Game.Step();
        Assert.Equal(["", "", "", "Life"], Rats.Append(follower).Select(Bars));

        static string Bars(CombatAgent agent) =>
            string.Join(' ', agent.GetComponentsInChildren<Lifebar>().Select(bar => bar.Node.Name).Order());
    }

    [Fact]
    public void ALifeBarTrailsOnlyWhatWasJustLost()
    {
        Begin("marmalade");
        Hit(Rats[1], 1, null);
        Game.Step();
        var trail = Rats[1].GetComponentsInChildren<Lifebar>().Single(bar => bar.Node.Name == "Life").damageFill!;
        Assert.True(trail.IsActiveAndEnabled);

        Game.Advance(1);
        Assert.False(trail.IsActiveAndEnabled);
    }

    [Fact]
    public void APiggyBankSpitsTheSameGoldHoweverManyHitsItTakes()
    {
        Begin(Game.StartStage(auto: false));
        // Minimum and maximum drop are both set to 1 next, which takes chance out of the gold.
        var piggy = Game.Summon("Room/Contents/Enemies/PiggyBank.prefab", new Vector3(4, 0, 7));
        (piggy.goldDropMin, piggy.goldDropMax) = (1, 1);
        piggy.RequireComponent<EnemyRewardBehavior>().maxGoldTimes = 3;
        Hit(piggy, 0.1, Leader);
        Assert.Single(Scene.FindComponents<GoldSpitter>());

        piggy.RemoveBuffWithName("Crack", 0);
        // The bank may pay three times and one payment is already out, so its death has to deliver
        // the other two. No step runs after the hit, so the first spitter is still in the scene
        // and is counted again below.
        piggy.TriggerDeath();

        // Every enemy throws once more as it dies.
        Assert.Equal(3 + 1, Scene.FindComponents<GoldSpitter>().Count);
    }
}
