/*
 * SetData draws the cached list first, fetches the server's list, swaps it in and stores it for
 * the next visit. Each call, and each disabling of the object, first runs Leave, which ends the
 * visit before, so a late answer can't overwrite a newer list. Once the server's list is in, the
 * position of the player's row in the viewport decides which pinned copy is shown, and a tap on
 * that copy scrolls to the row.
 */
namespace Velmora.Client.Progression.Rankings;

/// <summary>
/// A ranking: the list of the last visit at once, then the server's. The player's own row stays pinned to the edge
/// beyond which it lies.
/// </summary>
[AutoMapping]
public sealed class RankingUI : BwUI
{
    private const float SwapDelay = 0.5f;
    private const float ScrollSeconds = 0.5f;

    public RankingInventoryItem UI_MyRankingTop = null!;
    public RankingInventoryItem UI_MyRankingBottom = null!;
    public RankingInventoryPanel GRP_RankingInventory = null!;

    private readonly CompositeDisposable _disposables = [];

    [Inject]
    private readonly RankingModel _rankings = null!;

    public RankingUI() => _disposables.AddTo(this);

    /// <param name="func">Fetches the list of an id.</param>
    public async Task SetData(string id, string scoreLocaleKey, Func<string, Task<List<RankerDto>>> func)
    {
        Leave();
        // Marks this call as the current one. Leave disposes it, so after the awaits it tells
        // whether another list was asked for or the object was disabled meanwhile.
        var visit = new BooleanDisposable().AddTo(_disposables);
        var cached = _rankings.GetCachedRankers(id);
        Refresh(id, cached ?? [], scoreLocaleKey);

        var rankers = await func(id);
        // Not in the frame of the server's answer, which has enough to do already.
        await Wait.Seconds(cached is null ? 0 : SwapDelay, this);
        if (visit.IsDisposed)
            return;

        Refresh(id, rankers, scoreLocaleKey);
        // If the player isn't in the list, the whole chain is skipped and both pinned rows stay
        // hidden, as Leave left them.
        GRP_RankingInventory
            .MyRanking?.ViewportRelativePosition.Subscribe(position => UpdateRankingPosition(position.Y))
            .AddTo(_disposables);
        _rankings.SetRankers(id, rankers);
        _rankings.Save();
    }

    /// <summary>
    /// WhenClick also stops the pinned rows from opening a profile, so their taps only scroll.
    /// </summary>
    protected override void OnFirstFrame() =>
        UI_MyRankingTop
            .WhenClick()
            .Merge(UI_MyRankingBottom.WhenClick())
            .Subscribe(_ => ScrollToMyRanking())
            .AddTo(this);

    protected override void OnDisabled() => Leave();

    private void Leave()
    {
        _disposables.Clear();
        UI_MyRankingTop.SetActive(false);
        UI_MyRankingBottom.SetActive(false);
    }

    private void Refresh(string id, List<RankerDto> rankers, string scoreLocaleKey)
    {
        // Removes from the given list itself, so SetRankers later stores it without the scores of
        // 0 or less.
        rankers.RemoveAll(ranker => ranker.Score <= 0);
        GRP_RankingInventory.Refresh(
            rankers.Select(ranker => new RankingInventoryItem.Parameter(ranker, scoreLocaleKey))
        );
        if (GRP_RankingInventory.MyRanking is not { } mine)
            return;

        // The pinned copies carry the list's id, which the rows in the list don't. In a stage's
        // ranking this lets them offer the restart.
        UI_MyRankingTop.SetData(mine.Index, mine.Data with { id = id });
        UI_MyRankingBottom.SetData(mine.Index, mine.Data with { id = id });
    }

    private void UpdateRankingPosition(float pos)
    {
        // From 0 to 1 the row counts as within the viewport and neither copy is shown. At 1.2 the
        // top one appears, at -0.1 the bottom one.
        UI_MyRankingTop.SetActive(pos > 1);
        UI_MyRankingBottom.SetActive(pos < 0);
    }

    private void ScrollToMyRanking()
    {
        if (GRP_RankingInventory.MyRanking is { } mine)
            GRP_RankingInventory.MoveTo(mine.Index, ScrollSeconds);
    }
}
