/*
 * Gives each recruit a trial of its own beside a passive leader and takes a picture of its attack
 * and special, then lines up room props in one more trial. Enter sets up the shared scene; Play
 * tunes the follower and the rats, and times each picture from an observed event plus the delay
 * listed for that cat.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Run;
using Velmora.Engine.Scenes;
using Velmora.Testing.Runs;

namespace Velmora.Testing.Screens;

/// <summary>The attack and the special of each cat that joins on the way, and what a room may hold besides enemies.</summary>
public sealed class RecruitsScript : ScreenScript
{
    /// <summary>The seconds from the launch of the attack, and from the start of the special, to their best moments.</summary>
    private static readonly (string Cat, float Attack, float Special)[] Cats =
    [
        ("boulder", 0.08f, 0.75f),
        ("pip", 0.45f, 1.55f),
        ("saffron", 0.06f, 1.3f),
        ("barnacle", 0.08f, 0.54f),
        ("penny", 0.35f, 0.85f),
        ("willow", 0.15f, 2.2f),
        ("thistle", 0.18f, 1.8f),
    ];

    /// <summary>
    /// The space that ends the first part keeps Totem and Trap_Thorns apart when the text is split.
    /// There are sixteen names, enough for four rows of four.
    /// </summary>
    private static readonly string[] Props = (
        "Shrine_Might Shrine_Hunt Shrine_Wind Shrine_Stone Shrine_Life Shrine_Frost Shrine_Moon Totem "
        + "Trap_Thorns Trap_Spikes Trap_Spores Trap_Ice Apple GoldenApple Catnip Stray"
    ).Split(' ');

    private static readonly Vector3[] Rats = [new(0.5f, 0, 0.5f), new(2, 0, 1.2f), new(-1.2f, 0, 1.6f), new(1, 0, 3)];

    protected override void Play()
    {
        foreach (var (cat, attack, special) in Cats)
        {
            var run = Enter(cat);
            // Single holds because Enter starts a team of exactly two.
            var follower = run.Cats.Single(agent => !agent.IsLeader);
            follower.NavAgent!.Warp(new Vector3(0, 0, -2.5f));
            follower.AddStat(CombatStat.NormalAttackUpgrade, 2);
            follower.AddStat(CombatStat.SpecialUpgrade, 2);
            foreach (var rat in Game.FightRats(Rats))
            {
                // Power and slowness together keep the rats alive and in place long enough for
                // both pictures.
                rat.SetBattlePower(200);
                rat.AddStat(CombatStat.MoveSpeed, -0.55f);
            }

            var attacks = run.GetCatModel(follower)!.AttackCount;
            // The delay counts from the second attack, when the fight is under way.
            Game.WaitUntil(() => attacks.Count == 2);
            Picture($"{cat}-attack", attack);
            follower.Charge();
            // CanUseSpecial turning false marks the start of the special, so the charge has to
            // come first.
            Game.WaitUntil(() => !follower.CanUseSpecial);
            Picture($"{cat}-special", special);
        }

        Enter("mochi").Leader().NavAgent!.Warp(new Vector3(0, 0, -4.5f));
        foreach (var (index, prop) in Props.Index())
            Game.Spawn(
                $"Room/Contents/{prop}.prefab",
                new Placement(null, new(index % 4 * 2.6f - 3.9f, 0, 5.5f - index / 4 * 2.8f))
            );
        Picture("RoomProps", 2.3f);
    }

    private AdventureModel Enter(string follower)
    {
        var run = Game.StartTrial("arena", ["marmalade", follower], auto: false);
        run.IsInvincible.Value = true;
        // Cuts the leader's search range so that it leaves the rats to the follower.
        run.Leader().AddStat(CombatStat.SearchRange, -1);
        run.Leader().NavAgent!.Warp(new Vector3(-1.8f, 0, -3.2f));
        run.CatLeader.Value!.SetState(CatController.MoveState.Idle);
        // A second for the room and the moved leader to settle before the caller acts.
        Game.Advance(1);
        return run;
    }
}
