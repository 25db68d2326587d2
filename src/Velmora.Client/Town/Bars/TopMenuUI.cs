/*
 * Binds the top bar to the player's model on the first frame: currencies, name, stars and the
 * season pass banner then follow their streams. The star label does not read the model but the
 * shared Context, which may lag behind it; GainTeamExp closes that gap with an effect and a
 * count-up. The shop buttons lead to the town's shop tab where there is a town, and to popups
 * elsewhere.
 */
using Velmora.Client.DevTools;
using Velmora.Client.Services.Profile;
using Velmora.Client.Shop;
using Velmora.Client.Shop.Pass;
using Velmora.Engine.Particles;

namespace Velmora.Client.Town.Bars;

/// <summary>The bar with the player's name, currencies and stars, and the season pass's banner.</summary>
public sealed partial class TopMenuUI : BwUI
{
    /// <summary>
    /// Upper limit for the burst cycles of the star effect, however large the gain is.
    /// </summary>
    private const int MostFlyingStars = 3;

    public Button BTN_PlayerProfile = null!;
    public Button BTN_AddGold = null!;
    public Button BTN_AddGem = null!;
    public Button BTN_DebugMenu = null!;
    public Button BTN_SuperPass = null!;
    public Label TXT_PlayerName = null!;
    public Label TXT_GoldAmount = null!;
    public Label TXT_GemAmount = null!;
    public Label TXT_Star = null!;
    public Label TXT_Season = null!;
    public Label TXT_SuperPassScore = null!;
    public Label TXT_SuperPassMissionIndex = null!;
    public Label TXT_SuperPassPrice = null!;
    public Node OBJ_ProfileIndicator = null!;
    public Node OBJ_SuperPass = null!;
    public Node OBJ_SuperPassComplete = null!;
    public Node OBJ_SuperPassNormal = null!;
    public Node OBJ_SuperPassPrice = null!;
    public Node OBJ_SuperPassIndicator = null!;
    public Slider SLI_SuperPassScore = null!;

    [Field]
    private readonly FollowingEffect _vfxTeamExp = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly Config _config = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly Context _context = null!;

    [Inject]
    private readonly BwPopupManager _popupManager = null!;

    [Inject]
    private readonly PlayerInfoPopup.Loader _playerInfoPopup = null!;

    [Inject]
    private readonly CheatPopup.Loader _cheatPopup = null!;

    [Inject]
    private readonly SuperPassPopup.Loader _superPassShopPopup = null!;

    [Inject]
    private readonly SCShopPopup.Loader _scShopPopup = null!;

    [Inject]
    private readonly HCShopPopup.Loader _hcShopPopup = null!;

    /// <summary>
    /// Null where the bar is shown without a town; ToShop chooses its route by this.
    /// </summary>
    [Inject(Optional = true)]
    private readonly TownUI? _townUI = null;

    private UserModel User => _model.User;

    public void ToGoldShop() => ToShop("Gold", () => _scShopPopup.Show());

    public void ToGemShop() => ToShop("Gem", () => _hcShopPopup.Show());

    public void ToggleCheatPopup() => _cheatPopup.Toggle();

    /// <summary>Lets the stars that the bar does not show yet fly in from <paramref name="origin"/>, and counts them up.</summary>
    public void GainTeamExp(Node origin)
    {
        // The gain is what the model has beyond the count on show. With 10 shown and 15 in the
        // model it is 5, the burst gets 3 cycles, and the label counts from 10 to 15.
        var gained = User.Star.Value - _context.CurrentStar.Value;
        if (gained <= 0)
        {
            // Nothing was gained, or the count fell, so the label is put right at once without an
            // effect.
            _context.Sync();
            return;
        }

        var effect = _vfxTeamExp.Clone(
            new Placement(Node, origin.Position),
            copy =>
                copy.GetComponentInChildren<ParticleEmitter>(includeInactive: true)!.bursts = [
                    new() { cycles = Math.Min((int)gained, MostFlyingStars) },
                ]
        );
        effect.SetTarget(TXT_Star.Node);
        effect.GetComponentInChildren<ParticleEmitter>()!.Zone = TXT_Star.Node;
        // The clone is not reused, so it is removed after two seconds rather than left under the
        // bar.
        effect.Node.Destroy(2);

        // The count starts a second later, in real time, to give the stars time to fly. Its goal
        // is read now, so stars earned after this call are not part of it.
        Frames
            .Update.Skip(TimeSpan.FromSeconds(1), GameTime.RealProvider)
            .LerpTo(_context.CurrentStar, User.Star.Value, 0.5f)
            .AddTo(this);
    }

    public void UpdateSuperPass()
    {
        if (User.CurrentSuperPass.Value is not { SuperPassRow: { } row } pass)
            return;

        var (score, goal) = (pass.Score.Value, pass.CurrentMissionGoal);
        // MissionIndex counts from zero, so an index equal to the row's count means that no
        // mission is left. The test also guards the division below: a goal of 0 with a score of 0
        // is not underway, and the slider is hidden instead. A score of 30 towards 120 fills it to
        // 0.25.
        var isUnderway = pass.MissionIndex.Value < row.Count && score < goal;
        TXT_SuperPassScore.Text = $"{score.FormatBigNumber()}/{goal.FormatBigNumber()}";
        SLI_SuperPassScore.SetActive(isUnderway);
        if (isUnderway)
            SLI_SuperPassScore.SetWithoutNotify((float)(score / goal));
    }

    protected override void OnFirstFrame()
    {
        Disposable
            .Combine(
                BTN_AddGold.OnClick(ToGoldShop),
                BTN_AddGem.OnClick(ToGemShop),
                BTN_PlayerProfile.OnClick(() => _playerInfoPopup.Show()),
                User.SoftCurrency.Select(static gold => gold.FormatBigNumber()).SubscribeToText(TXT_GoldAmount),
                User.HardCurrency.SubscribeToText(TXT_GemAmount),
                User.Name.SubscribeToText(TXT_PlayerName),
                User.HasAnyNewPortrait.SubscribeToActive(OBJ_ProfileIndicator),
                _context.CurrentStar.Select(static stars => stars.RoundToInt()).SubscribeToText(TXT_Star)
            )
            .AddTo(this);
        BindSuperPass();

        // Without the permission in the config the button is hidden and gets no click handler
        // either.
        BTN_DebugMenu.SetActive(_config.DebugAllowed);
        if (_config.DebugAllowed)
            BTN_DebugMenu.OnClick(ToggleCheatPopup).AddTo(this);
    }

    private void BindSuperPass()
    {
        // The pass itself can be replaced, so its values are read through Switch, which drops the
        // old pass's stream and follows the new one's. The mission label adds 1 to the zero-based
        // index. One news stream drives the complete and normal views in opposite ways, so that
        // they never show together.
        var (pass, hasNews) = (User.CurrentSuperPass, User.IsAnySuperPassNotification);
        Disposable
            .Combine(
                BTN_SuperPass.OnClick(OpenSuperPass),
                pass.Subscribe(ShowSeason),
                pass.Switch(each => each.IsPurchased)
                    .Select(static isBought => !isBought)
                    .SubscribeToActive(OBJ_SuperPassPrice),
                pass.Switch(each => each.Score.MergeUnit(each.MissionIndex)).Subscribe(_ => UpdateSuperPass()),
                pass.Switch(each => each.MissionIndex)
                    .Select(index => index + 1)
                    .SubscribeToText(TXT_SuperPassMissionIndex),
                hasNews.SubscribeToActive(OBJ_SuperPassIndicator),
                hasNews.SubscribeToActive(OBJ_SuperPassComplete),
                hasNews.Select(static any => !any).SubscribeToActive(OBJ_SuperPassNormal)
            )
            .AddTo(this);
    }

    private void ShowSeason(SuperPassModel pass)
    {
        if (pass is { IsProcessing: true, SuperPassRow: { } row })
            TXT_Season.Localize("T_Season", row.Season);
        else
            OBJ_SuperPass.SetActive(false);

        // The price is written only when the pass has a purchase row with a current cost;
        // otherwise the label keeps its text.
        if (pass.GetPurchaseRow()?.GetCurrentCost(User.LastShopPurchasedBefore) is { } cost)
            TXT_SuperPassPrice.Text = cost.GetHC().FormatBigNumber();
    }

    private void OpenSuperPass()
    {
        // The season is looked up by the present time at each tap, not taken from the model.
        // Between seasons there is no row and nothing opens.
        if (_sheet.SuperPass.GetCurrentEvent(TimeModel.Now) is { } row)
            _superPassShopPopup.Show(new() { superPassRow = row });
    }

    private void ToShop(string section, Action showPopup)
    {
        if (_townUI is null)
        {
            showPopup();
            return;
        }

        // Popups are closed first, as they would cover the tab, and the tab is made current before
        // it is scrolled to the section.
        _popupManager.CloseAllPopups();
        _townUI.ChangeUI(_townUI.ShopTab);
        _townUI.ShopTab.ScrollTo(section);
    }
}
