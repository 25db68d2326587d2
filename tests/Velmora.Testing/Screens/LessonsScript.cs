/*
 * Plays a new player's first minutes from the comic through the tutorial rooms. Fights are played
 * until a kill or a tutorial object shows that the moment has come, and Skip jumps from one room
 * to the next.
 */
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Run;
using Velmora.Client.Shell.Boot;
using Velmora.Engine.Scenes;
using Velmora.Testing.Runs;

namespace Velmora.Testing.Screens;

/// <summary>The opening comic and the tutorial rooms.</summary>
public sealed class LessonsScript : ScreenScript
{
    protected override void Play()
    {
        Game.SignUp(Player.Unschooled);
        Game.Tap("BTN_Play");
        Game.WaitFor<TutorialComicPopup>();
        Picture("TutorialComicPopup.Start", after: 2.5f);
        // The wait adds to the one before, so this comes about 15 seconds into the comic.
        Picture(nameof(TutorialComicPopup), after: 12.5f);

        Game.WaitForScene(SceneKeys.Room);
        Picture(nameof(TutorialDialogPopup));
        Game.Tap("BTN_Confirm");
        Picture("Lesson.Move");

        Skip();
        Picture("Lesson.Attack");
        Game.Tap("BTN_Confirm");
        Picture("Lesson.PawsOff", after: 2);
        // The model is resolved anew at each check, so the count is read from the current run.
        Game.PlayUntil(() => Game.Resolve<AdventureModel>().KilledEnemyCount.Value > 0);
        Picture("Lesson.Dodge", after: 3.6f);

        Skip();
        Picture("Lesson.Special");
        Game.Tap("BTN_Confirm");
        Game.PlayUntil(() => Scene.Find("OBJ_Tutorial") is not null);
        Picture("Lesson.Charged", after: 0.2f);
    }

    private void Skip()
    {
        Game.Tap("BTN_Skip");
        Game.Tap("BTN_Yes");
        // Returns only when the next room's dialog is up and its scene is loaded, so callers can
        // take a picture at once.
        Game.WaitFor<TutorialDialogPopup>();
        Game.WaitForScene(SceneKeys.Room);
    }
}
