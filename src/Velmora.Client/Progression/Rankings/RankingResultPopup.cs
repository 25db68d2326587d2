/*
 * Fills a fixed set of rows with a window of the ranking around the player, and tells what share
 * of the players was beaten. During auto repeat it closes by itself after RepeatPause, so the runs
 * can go on without a tap.
 */
using Velmora.Client.Run;
using Velmora.Core.NetTypes.Responses;

namespace Velmora.Client.Progression.Rankings;

/// <summary>Shows the player's new place in a stage's ranking, among the nearest rivals.</summary>
[Popup("UI/Town/RankingResultPopup.prefab")]
public sealed class RankingResultPopup : BwPopup<RankingResultResponse, Unit, RankingResultPopup>
{
    private const int RowsAbove = 2;

    private static readonly TimeSpan RepeatPause = TimeSpan.FromSeconds(1);

    public Label TXT_Message = null!;
    public RankingInventoryItem[] UI_RankingInventoryItem = [];

    [Inject]
    private readonly AdventureModel _run = null!;

    protected override void OnShowing()
    {
        var (me, rankers) = (_parameter.CurrentRanker, _parameter.Rankers);
        // A player at index 5 gives a window from 3. At index 1, or if not found (-1), the result
        // is negative and becomes 0.
        var first = Math.Max(0, rankers.FindIndex(ranker => ranker.UserId == me?.UserId) - RowsAbove);
        foreach (var (offset, row) in UI_RankingInventoryItem.Index())
        {
            var index = first + offset;
            // Rows past the end of the list are hidden.
            row.SetActive(index < rankers.Count);
            if (index < rankers.Count)
                row.SetData(index, new(rankers[index], "T_Abbr_Score", interactable: false));
        }

        // Rank 20 of 100 gives 1 - 0.2 = 0.8. Without a valid rank or count the share is 0, which
        // also avoids a division by zero.
        var beaten =
            me is { Rank: > 0 } && _parameter.RankerCount > 0 ? 1 - (float)me.Rank / _parameter.RankerCount : 0;
        TXT_Message.Localize("T_Beat_Players", beaten);

        if (_run.AutoRepeat.Value)
            WhileShown(Observable.Timer(RepeatPause, GameTime.RealProvider).Subscribe(_ => Close()));
    }
}
