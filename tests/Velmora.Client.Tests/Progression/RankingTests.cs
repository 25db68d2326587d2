/*
 * Opens the ranking popup from the town menu or from a stage and follows its rows, tabs and close
 * button. Scores come from the test server, except in the last test, which feeds a list by hand to
 * control when its data arrives. OpenRankings gives the other tests a popup whose rows are ready
 * to be read.
 */
using Velmora.Client.Data;
using Velmora.Client.Progression;
using Velmora.Client.Progression.Rankings;
using Velmora.Client.Run;
using Velmora.Client.Shell.Boot;
using Velmora.Core.NetTypes;
using Velmora.Testing;

namespace Velmora.Client.Tests.Progression;

public sealed class RankingTests : MapTest
{
    [Fact]
    public void ARivalIsInspectedAndTheirTeamFought()
    {
        var row = OpenRankings().UI_TotalRanking.GRP_RankingInventory.Cells.First();
        var rival = row.Ranker;
        Game.Tap(row.BTN_Info);
        var profile = Settled<RankingPlayerInfoPopup>();
        Assert.Equal(rival.UserName, profile.TXT_PlayerName.Text);
        // The profile popup has settled by now, so the rival's team is in the container and can be
        // compared with the enemies in the room.
        var team = Game.Resolve<OpponentContainer>().Opponents.GetOrCreate(rival.UserId).CurrentCats.Value;

        Game.Tap(profile.BTN_FriendlyFight);
        Game.WaitForScene(SceneKeys.Room);

        var run = Game.Resolve<AdventureModel>();
        Game.WaitUntil(() => run.Enemies.Count() == team.Count);
        Assert.Equal("friendly_fight", run.StageId);
    }

    [Fact]
    public void AStageOpensItsOwnRankingWhereThePinnedRowLeadsToThePlayerAndTheLitTabToTheChapters()
    {
        Clear("chapter_1_story_1");
        // A score of 1 instead of the three-star score that Clear gives keeps the player low in
        // the list, so their own row starts out of view and the pinned row is shown.
        Game.Run(Network.CheatStage("chapter_1_challenge_1", 1, clear: true));
        Game.OpenMap();
        Game.Tap("chapter_1_challenge_1");
        Game.Tap(Settled<StagePopup>().BTN_Ranking);
        var ranking = Settled<RankingPopup>();
        var pinned = ranking.UI_StageRanking.UI_MyRankingBottom;
        Game.WaitUntil(() => pinned.Node.ActiveSelf);
        Assert.Equal("1-2", ranking.TXT_StageName.Text);
        Assert.True(pinned.BTN_Restart.Node.ActiveSelf);

        Game.Tap(pinned.BTN_Info);
        Game.Advance(1);

        // The list has moved to the player's own row, which makes the pinned one needless; no
        // profile has opened on top.
        Assert.False(pinned.Node.ActiveSelf);
        Assert.True(Popups.IsLastPopup(ranking));

        Game.Tap(ranking.TOG_Chapter);
        Game.Advance(0.6f);
        Assert.True(ranking.GRP_ChapterSelect.Node.ActiveInHierarchy);
    }

    [Fact]
    public void CloseLeadsBackToTheChaptersOnlyFromAChapterChosenThere()
    {
        var ranking = OpenRankings();
        Game.Tap(ranking.TOG_Chapter);
        Game.Advance(0.6f);
        Game.Tap(ranking.GRP_ChapterSelect.Cells.First().BTN_Info);
        Game.Advance(0.6f);

        Game.Tap(ranking.BTN_Close);
        Game.Advance(0.6f);
        Assert.True(ranking.GRP_ChapterSelect.Node.ActiveInHierarchy);

        // The first close went back to the choice of chapters; from there the second closes the
        // popup itself.
        Game.Tap(ranking.BTN_Close);
        Assert.Equal(0, Popups.OpenPopupCount);
    }

    [Fact]
    public void AListThatArrivesForAPageAlreadyLeftIsDiscarded()
    {
        var list = OpenRankings().UI_TotalRanking;
        var late = new TaskCompletionSource<List<RankerDto>>();
        // Started but not awaited: it hangs on the late task while the second list is requested
        // and shown.
        var first = list.SetData("left", "T_Abbr_Score", _ => late.Task);
        Game.Run(list.SetData("shown", "T_Abbr_Score", _ => Task.FromResult(ListOf("bea"))));

        late.SetResult(ListOf("ada"));
        // Runs the first request to its end, so that its rows would be in the list by now if they
        // were not discarded.
        Game.Run(first);

        Assert.Equal("bea", Assert.Single(list.GRP_RankingInventory.Cells).Ranker.UserId);

        static List<RankerDto> ListOf(string id) =>
            [
                new()
                {
                    UserId = id,
                    UserName = id,
                    Rank = 1,
                    Score = 5,
                },
            ];
    }

    /// <summary>
    /// Needs the town's menu within reach. The extra second lets the rows arrive after the popup
    /// has settled, as callers read Cells at once.
    /// </summary>
    private RankingPopup OpenRankings()
    {
        Game.Tap("BTN_Menu_Ranking");
        var ranking = Settled<RankingPopup>();
        Game.Advance(1);
        return ranking;
    }
}
