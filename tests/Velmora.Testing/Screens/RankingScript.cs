/*
 * Tours the ranking popup's tabs and opens a rival's profile, then wins a stage to bring up the
 * player's new place. The tour comes first because starting the stage leaves the town.
 */
using Velmora.Client.Progression.Rankings;
using Velmora.Client.Run.Results;
using Velmora.Testing.Runs;

namespace Velmora.Testing.Screens;

/// <summary>Every page of the rankings, a rival's profile, and the player's new place after a record.</summary>
public sealed class RankingScript : ScreenScript
{
    protected override void Play()
    {
        Game.SignUp(Player.Late);
        Game.PlayToTown();
        Game.Tap("BTN_Menu_Ranking");
        var ranking = Game.WaitFor<RankingPopup>();
        Picture(nameof(RankingPopup), after: 1.5f);

        Game.Tap(ranking.TOG_Chapter);
        Picture("RankingPopup.Chapters");
        // First throws on an empty list, so the rankings must hold at least one entry.
        Game.Tap(ranking.GRP_ChapterSelect.Cells.First().BTN_Info);
        Picture("RankingPopup.Stage", after: 1.5f);
        Game.Tap(ranking.TOG_Cat);
        Picture("RankingPopup.Cat", after: 1.5f);

        Game.Tap(ranking.UI_CatRanking.GRP_RankingInventory.Cells.First().BTN_Info);
        Game.WaitFor<RankingPlayerInfoPopup>();
        Picture(nameof(RankingPlayerInfoPopup));
        Game.ClosePopups();

        var run = Game.StartStage();
        // Wins with the stage's own three-star score, so the result follows the sheet if that
        // changes.
        run.Win(run.StageRow!.Star3);
        var score = Game.WaitFor<ScorePopup>();
        Game.Advance(3);
        // The ranking result appears only after the score popup is closed.
        score.Close();
        Game.WaitFor<RankingResultPopup>();
        Picture(nameof(RankingResultPopup));
    }
}
