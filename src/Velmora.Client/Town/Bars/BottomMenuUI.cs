/*
 * Ties the town's bottom bar to the player's model once the first frame comes. Stamina changes
 * drive the gauge and its labels, notification streams on the user model switch the dots, and each
 * button either changes the town's tab or opens a popup, after a check or a request where one is
 * needed. The subscriptions are tied to this component and end with it.
 */
using Velmora.Client.Cats;
using Velmora.Client.Net;
using Velmora.Client.Progression;
using Velmora.Client.Progression.Rankings;
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Run.Requests;
using Velmora.Client.Shop;
using Velmora.Client.Shop.Achievements;
using Velmora.Client.Shop.Mail;
using Velmora.Client.Shop.Pass;
using Velmora.Client.Shop.Rewards;
using Velmora.Engine.Animation;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Town.Bars;

/// <summary>The town's way to every feature, each with a dot for its news, and the stamina gauge.</summary>
public sealed class BottomMenuUI : BwUI
{
    /// <summary>
    /// The tab that the missions button asks for when it opens the season pass popup.
    /// </summary>
    private const int MissionTab = 1;
    /// <summary>
    /// How long the ranking dot stays away after the ranking has been opened.
    /// </summary>
    private static readonly TimeSpan RankingDotRest = TimeSpan.FromMinutes(30);

    public Button BTN_Menu_Shop = null!;
    public Button BTN_Menu_CatBox = null!;
    public Button BTN_Menu_Missions = null!;
    public Button BTN_Menu_Achievement = null!;
    public Button BTN_Menu_Adventure = null!;
    public Button BTN_Menu_Ranking = null!;
    public Button BTN_Menu_Mail = null!;
    public Button BTN_Menu_Deck = null!;
    public Button BTN_Menu_Inventory = null!;
    public Button BTN_AddStamina = null!;
    public Button BTN_Bottom_TownCollect = null!;
    public Label TXT_StaminaAmount = null!;
    public Label TXT_StaminaAmountChargeTime = null!;
    public Label TXT_StaminaChargeTime = null!;
    public Label TXT_StaminaReduce = null!;
    public Node OBJ_ShopIndicator = null!;
    public Node OBJ_CatBoxIndicator = null!;
    public Node OBJ_MissionIndicator = null!;
    public Node OBJ_AchievementIndicator = null!;
    public Node OBJ_RankingIndicator = null!;
    public Node OBJ_MailIndicator = null!;
    public Node OBJ_CatIndicator = null!;
    public Node OBJ_InventoryIndicator = null!;
    public Node OBJ_BuildingIndicator = null!;
    public Animator ANI_StaminaReduce = null!;
    public Slider SLI_Stamina = null!;

    /// <summary>
    /// The moment from which the ranking dot may show again. It is held by this component only, so
    /// a new bar starts without the rest that an earlier one had set.
    /// </summary>
    private readonly TimeModel _rankingIndicatorTime = new();

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly CatTutorialManager _tutorial = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly Transition _transition = null!;

    [Inject]
    private readonly TownUI _townUI = null!;

    [Inject]
    private readonly PurchaseLogic _purchaseLogic = null!;

    [Inject]
    private readonly BwPopupHolder _popupHolder = null!;

    [Inject]
    private readonly FeatureGates _gates = null!;

    [Inject]
    private readonly ChapterPopup.Loader _chapterPopup = null!;

    [Inject]
    private readonly YesNoPopup.Loader _yesnoPopup = null!;

    [Inject]
    private readonly AchievementPopup.Loader _achievementPopup = null!;

    [Inject]
    private readonly MailPopup.Loader _mailPopup = null!;

    [Inject]
    private readonly SuperPassPopup.Loader _superPassShopPopup = null!;

    [Inject]
    private readonly RankingPopup.Loader _rankingPopup = null!;

    [Inject]
    private readonly DeckPopup.Loader _deckPopup = null!;

    private UserModel User => _model.User;

    /// <summary>
    /// Writes the amount and moves the gauge; diff is the change since the last value and picks the
    /// manner. Zero or a gain sets the slider at once. A loss slides it and plays the reduce
    /// animation: going from 30 to 25 with a maximum of 30 gives diff -5, the text "25/30" and a
    /// slide to about 0.83.
    /// </summary>
    public void UpdateStamina(int stamina, int diff)
    {
        var max = _sheet.Constants.GetInt(GameConstants.MaxStamina);
        TXT_StaminaAmount.Text = TXT_StaminaAmountChargeTime.Text = $"{stamina}/{max}";
        // Both amount labels carry the same text and just one is visible: this one at or above the
        // maximum, the other, with the charge time, below it.
        TXT_StaminaAmount.SetActive(stamina >= max);
        TXT_StaminaAmountChargeTime.SetActive(stamina < max);
        TXT_StaminaChargeTime.SetActive(stamina < max);

        // The cast keeps this from being an integer division, and the clamp holds the gauge at
        // full when stamina exceeds the maximum, as 35 of 30 would give 1.17.
        var share = Math.Clamp((float)stamina / max, 0, 1);
        // A slide still running from an earlier loss would go on writing over the value set below,
        // so it is stopped first.
        Tween.Kill(SLI_Stamina);
        if (diff >= 0)
        {
            SLI_Stamina.Value = share;
            return;
        }

        SLI_Stamina.TweenValue(share, 1);
        // No sign is added, because diff is negative here and brings its own.
        TXT_StaminaReduce.Text = $"{diff}";
        ANI_StaminaReduce.SetTrigger("Reduce");
    }

    protected override void OnFirstFrame()
    {
        BindStamina();
        BindDots();
        BindButtons();
    }

    private void BindStamina()
    {
        // Pairwise gives nothing until it has seen two values, so the starting amount is drawn
        // here, with a diff of 0 to avoid the animation.
        UpdateStamina(User.Stamina.Value, 0);
        User.Stamina.Pairwise()
            .Subscribe(pair => UpdateStamina(pair.Current, pair.Current - pair.Previous))
            .AddTo(this);
        // No zero key is passed, so a span of zero is formatted like any other. The text is also
        // rebuilt when the language changes.
        _locale
            .ToTimeFormat(User.NextStaminaChargesIn, formatter: static time => $"({time})")
            .SubscribeToText(TXT_StaminaChargeTime)
            .AddTo(this);
    }

    /// <summary>
    /// The dots follow their streams without any refresh call. The ranking dot is the only one run
    /// by a clock: it shows while the time left is zero.
    /// </summary>
    private void BindDots() =>
        Disposable
            .Combine(
                _rankingIndicatorTime
                    .TimeLeft()
                    .Select(left => left == TimeSpan.Zero)
                    .SubscribeToActive(OBJ_RankingIndicator),
                User.IsAnyInventoryNotification.SubscribeToActive(OBJ_InventoryIndicator),
                User.IsAnySuperPassReward.SubscribeToActive(OBJ_MissionIndicator),
                User.IsAnyAchievementCompletable.SubscribeToActive(OBJ_AchievementIndicator),
                User.IsAnyShopNotification.SubscribeToActive(OBJ_ShopIndicator),
                User.HasRecruitNotification.SubscribeToActive(OBJ_CatBoxIndicator),
                User.IsAnyUpgradeableNormalCat.SubscribeToActive(OBJ_CatIndicator),
                User.IsAnyMail.SubscribeToActive(OBJ_MailIndicator),
                User.IsAnyBuildingNotification.SubscribeToActive(OBJ_BuildingIndicator)
            )
            .AddTo(this);

    private void BindButtons()
    {
        // Visibility is read once here and does not follow the season, which is why OpenMissions
        // checks the season again at the tap.
        BTN_Menu_Missions.SetActive(User.CurrentSuperPass.Value.IsProcessing);
        Disposable
            .Combine(
                _tutorial
                    .IsProcessing()
                    .Select(static isRunning => !isRunning)
                    .SubscribeToActive(BTN_Bottom_TownCollect),
                _gates.IsOpen(GameConstants.UnlockCatbox).SubscribeToInteractableColor(BTN_Menu_CatBox),
                BTN_Menu_Shop.OnClick(() => _townUI.ChangeUI(_townUI.ShopTab)),
                BTN_Menu_Inventory.OnClick(() => _townUI.ChangeUI(_townUI.InventoryTab)),
                BTN_Bottom_TownCollect.OnClick(() => _townUI.ChangeUI(_townUI.UI_Buildings)),
                BTN_Menu_Deck.OnClick(() => _deckPopup.Show(DeckType.Normal)),
                BTN_Menu_Achievement.OnClick(() => _achievementPopup.Show()),
                BTN_Menu_CatBox.OnClick(OpenCatBox),
                BTN_Menu_Missions.OnClick(OpenMissions),
                BTN_Menu_Adventure.OnClick(EnterAdventure),
                BTN_Menu_Ranking.OnClick(OpenRanking),
                BTN_Menu_Mail.OnClick(OpenMail),
                BTN_AddStamina.OnClick(_purchaseLogic.ShowStaminaOffers)
            )
            .AddTo(this);
    }

    private void OpenCatBox()
    {
        // The notification is cleared before the gate is tried, so a tap counts as having seen the
        // news even when the gate refuses entry.
        User.ShopPurchases.GetOrCreate(UserModel.RecruitProduct).AvailableNotification.Value = false;
        if (_gates.TryEnter(GameConstants.UnlockCatbox))
            _townUI.ChangeUI(_townUI.CatBoxTab);
    }

    private void OpenMissions()
    {
        // Without a running season that has a sheet row the tap does nothing.
        if (User.CurrentSuperPass.Value is { IsProcessing: true, SuperPassRow: { } row })
            _superPassShopPopup.Show(new() { superPassRow = row, tab = MissionTab });
    }

    private void OpenRanking()
    {
        // The rest counts from the opening, not from the closing: opened at 12:00, the dot returns
        // at 12:30.
        _rankingIndicatorTime.Value = TimeModel.Now + RankingDotRest;
        _rankingPopup.Show(new() { type = RankingPopup.OpenType.Total });
    }

    private async Task OpenMail()
    {
        // The mail is requested before the popup opens; should the request throw, the popup stays
        // closed.
        await _network.MailIndex();
        _mailPopup.Show();
    }

    private async Task EnterAdventure()
    {
        // Resuming is offered only when the constant is 1 and no tutorial is running. Otherwise a
        // stored run is left untouched and the chapter popup opens directly.
        var offersResume =
            _sheet.Constants.GetInt(GameConstants.EnableResume) == 1 && !_tutorial.IsProcessing().CurrentValue;
        if (offersResume && User.ResumeData is { } resume)
        {
            if (await _yesnoPopup.ShowAsync(_locale.GetText("T_Resume_LocalStorage")))
            {
                // The load is started without being awaited, and the return keeps the chapter
                // popup from opening as well.
                _transition.LoadRoomScene(new RoomLoadRequest_Resume(resume)).Forget();
                return;
            }

            // The question also answers "no" when the town is torn down under it, and that must not cost the run.
            if (!_popupHolder.IsOpen)
                return;
            // Only a real "no" gets this far. The save has to follow the clearing, so that the
            // declined run is gone from what is stored too.
            User.ClearResumeData();
            _model.Save();
        }
        _chapterPopup.Show();
    }
}
