/*
 * Puts a lone, invincible leader before each kind of enemy and each boss, and takes a picture
 * shortly after an attack warning appears. Enter prepares a fresh trial for each subject, and
 * PictureNextWarning waits for the warning. The Moth is also pictured by its effect, once the
 * leader carries the Frog buff.
 */
using System.Numerics;
using Velmora.Client.Run;
using Velmora.Engine.Trees;
using Velmora.Testing.Runs;

namespace Velmora.Testing.Screens;

/// <summary>Each kind of enemy as it attacks, and each boss at its first warnings. The knight stands by and takes it.</summary>
public sealed class FoesScript : ScreenScript
{
    private const int BossMoves = 6;

    protected override void Play()
    {
        foreach (var kind in Bestiary.Kinds())
        {
            Enter(Skirmish.Room);
            Game.Fight(kind, new Vector3(-2, 0, -1.5f), new Vector3(1.5f, 0, -1));
            PictureNextWarning($"Foe_{kind}");
        }

        Enter("cavern_mouth");
        Game.Fight("Moth", new Vector3(1, 0, -2));
        Game.WaitUntil(() => Game.Resolve<AdventureModel>().Leader().HasBuffWithName("Frog"));
        Picture("Foe_Hex");

        foreach (var room in Bestiary.BossRooms)
        {
            Enter(room);
            for (var move = 1; move <= BossMoves; move++)
            {
                PictureNextWarning($"Boss_{room}_{move}");
                // Lets the pictured warning pass, since the next wait would end at once if it were
                // still shown.
                Game.Advance(1.5f);
            }
        }
    }

    private void Enter(string room)
    {
        var run = Game.StartTrial(room, ["marmalade"], power: 1, auto: false);
        run.IsInvincible.Value = true;
        // Without its tree the leader doesn't act by itself and stays a target.
        run.Leader().RequireComponent<TreeOwner>().Stop();
    }

    private void PictureNextWarning(string name)
    {
        Game.WaitUntil(Bestiary.IsWarningShown, 20, name);
        Picture(name, after: 0.55f);
    }
}
