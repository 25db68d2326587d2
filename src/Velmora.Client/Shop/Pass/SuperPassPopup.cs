using Velmora.Client.Shop.Offers;
using Velmora.Engine.Platform;

namespace Velmora.Client.Shop.Pass;

/// <summary>The season pass, with a tab for its daily rewards and one for its missions.</summary>
[Popup("UI/Town/SuperPassPopup.prefab")]
public sealed class SuperPassPopup : BwPopup<SuperPassPopup.Parameter, Unit, SuperPassPopup>
{
    public Label TXT_Remain = null!;
    public Label TXT_Season = null!;
    public Node OBJ_DailyIndicator = null!;
    public Node OBJ_MissionIndicator = null!;
    public Node OBJ_ForSale = null!;
    public Node OBJ_Owned = null!;
    public Toggle TOG_Daily = null!;
    public Toggle TOG_Mission = null!;
    public SuperPassDaily UI_Daily = null!;
    public SuperPassMission UI_Mission = null!;
    public Button BTN_Title = null!;

    [Field]
    private readonly BwTabGroup _tabGroup = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly SuperPassBuyPopup.Loader _superPassBuyPopup = null!;

    private string PKEY_LAST_TAB => "SuperPassPopupLastTab::" + _parameter.superPassRow.Id;
    private static Preferences Preferences => Device.Current.Preferences;

    public override void Close()
    {
        Preferences.SetInt(PKEY_LAST_TAB, _tabGroup.GetCurrrentIndex());
        Hide();
    }

    protected override void OnShowing()
    {
        var (season, user) = (_parameter.superPassRow, _model.User);
        var isBought = user.SuperPasses.GetOrCreate(season.Id).IsPurchased;
        UI_Daily.SetData(season);
        UI_Mission.SetData(season);
        TXT_Season.Localize("T_Season", season.Season);

        var onMissions = (_parameter.tab ?? Preferences.GetInt(PKEY_LAST_TAB)) != 0;
        (onMissions ? TOG_Mission : TOG_Daily).IsOn = true;
        // The tab of the last showing is still active, and has to start afresh.
        _tabGroup.Activate(null);
        _tabGroup.Activate(onMissions ? UI_Mission : UI_Daily);

        WhileShown(
            TXT_Remain.CountDownTo(season.EventPeriod.Row.EndTime, _locale),
            TOG_Daily.OnChosen(() => _tabGroup.Activate(UI_Daily)),
            TOG_Mission.OnChosen(() => _tabGroup.Activate(UI_Mission)),
            BTN_Title.WhenClicked.Where(_ => !isBought.Value).Subscribe(_ => _superPassBuyPopup.Show()),
            isBought.SubscribeToActive(OBJ_Owned),
            isBought.Select(static bought => !bought).SubscribeToActive(OBJ_ForSale),
            user.IsSuperPassHasDailyReward.SubscribeToActive(OBJ_DailyIndicator),
            user.IsAnySuperPassReward.CombineLatest(user.IsSuperPassHasCompletedMission, static (a, b) => a || b)
                .SubscribeToActive(OBJ_MissionIndicator)
        );
    }

    /// <summary>The season to show, and where to start.</summary>
    public sealed class Parameter
    {
        public SuperPassSheet.Row superPassRow = null!;

        /// <summary>0 for the daily rewards, else the missions. Without one, the tab on which it was last closed.</summary>
        public int? tab;
    }
}
