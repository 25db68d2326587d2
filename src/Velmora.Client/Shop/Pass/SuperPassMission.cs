/*
 * On activation, previews the last step's premium reward, binds the skip button and the hints that
 * more lies below, and scrolls the list to the current mission. Skip asks for the gem price first
 * and only then calls the server. The season lives in GRP_Mission, from which the other methods
 * read it.
 */
using Velmora.Client.Net;
using Velmora.Client.Shop.Rewards;

namespace Velmora.Client.Shop.Pass;

/// <summary>The pass's tab of missions, with a preview of the last prize and a way to skip a mission for gems.</summary>
public sealed class SuperPassMission : BwTab
{
    public Button BTN_SuperPassSkip = null!;
    public Node OBJ_Balloon = null!;
    public Node OBJ_Arrow = null!;
    public PossessionItem UI_LastReward = null!;
    public SuperPassMissionInventoryPanel GRP_Mission = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly PurchaseLogic _purchase = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly PurchaseToProceedPopup.Loader _purchaseToProceedPopup = null!;

    /// <summary>
    /// Must run before the tab is activated, because OnActivate reads this row.
    /// </summary>
    public void SetData(SuperPassSheet.Row row) => GRP_Mission.EventPassRow = row;

    public override void OnActivate()
    {
        base.OnActivate();
        var season = GRP_Mission.EventPassRow;
        // The balloon and the arrow both go away once the list reaches its last cell.
        var hasMore = GRP_Mission.LastItemVisibility.Select(static isAtEnd => !isAtEnd);
        if (_possession.Create(season[^1].PremiumReward.Row) is { } prize)
            UI_LastReward.UpdateData(prize);

        // With 30 missions the skip button shows at indices 0 to 29 and hides at 30, when none is
        // left to skip. A tap on the prize scrolls to the end.
        Disposable
            .Combine(
                GRP_Mission
                    .Pass.MissionIndex.Select(index => index < season.Count)
                    .SubscribeToActive(BTN_SuperPassSkip),
                BTN_SuperPassSkip.OnClick(Skip),
                hasMore.SubscribeToActive(OBJ_Balloon),
                hasMore.SubscribeToActive(OBJ_Arrow),
                UI_LastReward.WhenClick.Subscribe(_ => GRP_Mission.MoveToLast())
            )
            .AddTo(_deactivateDisposables);
        GRP_Mission.MoveToCurrent();
    }

    private async Task Skip()
    {
        // The constant holds the id of a cost row, not an amount.
        var cost = _sheet.Costs.Get(_sheet.Constants.GetString(GameConstants.SuperPassSkipCost));
        var question = new PurchaseToProceedPopup.Parameter
        {
            type = CostType.HardCurrency,
            desc = _locale.GetText("T_SuperPassSkipPopup_Desc") ?? "",
            required = _purchase.GetTotalCost(cost, CostType.HardCurrency),
        };
        // Keeps the balance in the question up to date while it is open; the link ends with this
        // method.
        using var balance = question.current.Follow(_model.User.HardCurrency.Select(static gems => (double)gems));
        if (!await _purchaseToProceedPopup.ShowAsync(question))
            return;

        var pass = GRP_Mission.Pass;
        // Read before the request, so that the analytics get the index from before the skip beside
        // the one after it.
        var skipped = pass.MissionIndex.Value;
        await _network.SuperPassSkip(pass.Id.Value);
        _analytics.CompleteSuperpassMission(skipped, pass.MissionIndex.Value);
    }
}
