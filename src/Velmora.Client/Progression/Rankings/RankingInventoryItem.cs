/*
 * Fills a row from its Parameter: the ranker, the unit of the score, and optionally the id of the
 * list. The row marks the player's own entry and shows a medal for ranks 1 to 3. A tap fetches the
 * ranked player's data and opens it in a popup, unless the data or an earlier call of WhenClick
 * has turned that off.
 */
using Velmora.Client.Net;
using Velmora.Client.Services.Profile;

namespace Velmora.Client.Progression.Rankings;

/// <summary>A player's row in a ranking. A tap opens that player's profile.</summary>
public sealed class RankingInventoryItem : InventoryItem<RankingInventoryItem.Parameter>
{
    public Portrait UI_Portrait = null!;
    public Image IMG_Gold = null!;
    public Image IMG_Silver = null!;
    public Image IMG_Bronze = null!;
    public Button BTN_Info = null!;
    public Button BTN_Restart = null!;
    public Label TXT_Username = null!;
    public Label TXT_Level = null!;
    public Label TXT_Ranking = null!;
    public Node OBJ_CurrentUserRanking = null!;
    public bool shouldShowUserInfo = true;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly RankingPlayerInfoPopup.Loader _playerInfoPopup = null!;

    [Inject]
    private readonly StagePopup.Loader _stagePopup = null!;

    public RankerDto Ranker => Data.rankerDto;

    /// <summary>The taps on the row, which from now on no longer open a profile.</summary>
    public Observable<Unit> WhenClick()
    {
        // This stays off for the life of the row. Refresh still attaches its own handler, but
        // ShowUserInfo then does nothing, and the tap belongs to the caller.
        shouldShowUserInfo = false;
        return BTN_Info.WhenClicked;
    }

    protected override void Refresh()
    {
        var isMine = Ranker.UserId == _model.User.Id.Value;
        OBJ_CurrentUserRanking.SetActive(isMine);
        // Only the player's own row can offer a restart, and only if its list id is that of a
        // stage in the sheet. Rows without an id never show the button.
        BTN_Restart.SetActive(isMine && Data.id is not null && _sheet.Stages.Find(Data.id) is not null);

        TXT_Username.Text = Ranker.UserName;
        // A negative rank is drawn as a dash.
        TXT_Ranking.Text = Ranker.Rank < 0 ? "-" : $"{Ranker.Rank}";
        UI_Portrait.UpdateData(Ranker.Portrait);
        IMG_Gold.SetActive(Ranker.Rank == 1);
        IMG_Silver.SetActive(Ranker.Rank == 2);
        IMG_Bronze.SetActive(Ranker.Rank == 3);

        _locale
            .GetTextObserver(Data.scoreLocaleKey)
            .Select(unit => $"{unit} {Ranker.Score}")
            .SubscribeToText(TXT_Level)
            .AddTo(_disposables);
        // The id can't be null at a tap, because the button is shown only when there is one.
        BTN_Restart.OnClick(() => _stagePopup.Show(Data.id!)).AddTo(_disposables);
        BTN_Info.OnClick(() => ShowUserInfo(Ranker.UserId)).AddTo(_disposables);
    }

    private async Task ShowUserInfo(string userId)
    {
        // Tested at the tap and not when the handler is attached, so WhenClick works whether it is
        // called before or after Refresh.
        if (Data.interactable && shouldShowUserInfo)
            _playerInfoPopup.Show(await _network.RankingInfo(userId));
    }

    /// <param name="id">The list's id, for the rows that are pinned to its edges.</param>
    public sealed record Parameter(
        RankerDto rankerDto,
        string scoreLocaleKey,
        string? id = null,
        bool interactable = true
    );
}
