/*
 * Drives fights with simulated keys and takes pictures at moments tied to the fight's own
 * counters, so they don't hang on how long the cats need to get there. Three trials led by
 * different cats go through march, hits, aim and special; a boss trial and an ordinary stage
 * follow. Each start replaces the run that the later waits read.
 */
using System.Numerics;
using Velmora.Engine.Platform;
using Velmora.Testing.Runs;

namespace Velmora.Testing.Screens;

/// <summary>Each way of aiming a special, in a fight that is played by the keys.</summary>
public sealed class FightScript : ScreenScript
{
    private static readonly Vector3[] Rats =
    [
        new(-1, 0, 0.5f),
        new(1.2f, 0, 0),
        new(0.2f, 0, 1.8f),
        new(2.5f, 0, 2.5f),
        new(-1.5f, 0, 5.5f),
        new(1.5f, 0, 6),
    ];

    protected override void Play()
    {
        foreach (var leader in (string[])["marmalade", "juniper", "ember"])
        {
            var run = Game.StartTrial(Skirmish.Room, [leader, "fletch", "mochi"], auto: false);
            Game.FightRats(Rats);
            Game.Device.Input.SendKey(Key.W, down: true);
            Picture($"Fight-{leader}-march", after: 0.5f);
            // W is released before the fight plays on, or the leader would keep marching during
            // the wait for hits.
            Game.Device.Input.SendKey(Key.W, down: false);

            Game.PlayUntil(() => run.TotalComboCounter.Value >= 5);
            Picture($"Fight-{leader}-hits", after: 0.08f);

            // Charging by hand makes the special ready at once. E held down keeps the aim on
            // screen, and its release launches the special.
            run.Leader().Charge();
            Game.Device.Input.SendKey(Key.E, down: true);
            Picture($"Fight-{leader}-aim", after: 0.3f);
            Game.Device.Input.SendKey(Key.E, down: false);
            Picture($"Fight-{leader}-special", after: 0.8f);
            Picture($"Fight-{leader}-aftermath", after: 0.4f);
        }

        var boss = Game.StartTrial(
            "meadow_brute",
            ["juniper", "boulder", "fletch", "mochi", "pip", "willow"],
            enemyPower: 20
        );
        Game.PlayUntil(() => boss.TotalComboCounter.Value >= 12);
        Picture("Fight-boss", after: 0.1f);

        var stage = Game.StartStage(auto: false);
        Game.FightRats(Rats);
        // Auto stays off until the rats are placed, then the cats fight on their own.
        stage.AutoControl.Value = true;
        Game.PlayUntil(() => stage.KilledEnemyCount.Value >= 2);
        Picture("Fight-coins", after: 0.35f);
        Game.PlayUntil(() => stage.IsRoomFinished.Value);
        Picture("Fight-cleared", after: 0.15f);
    }
}
