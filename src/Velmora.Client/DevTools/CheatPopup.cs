/*
 * Gives each button of the town's cheat panel a request to the server, made through NetworkLogic.
 * A click either acts at once or first asks for a list entry, a number or a text, and an answer
 * left out usually ends the cheat there. OnFirstFrame does the wiring, OnChoice and WithNumber do
 * the asking, and the remaining methods turn the answers into calls. Deleting the account is
 * different: it clears the device and returns to the start screen.
 */
using Velmora.Client.Net;
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Services.Accounts;
using Velmora.Client.Shop.Rewards;
using Velmora.Client.Town.Bars;
using Velmora.Engine.Tweens;

namespace Velmora.Client.DevTools;

/// <summary>The developer's panel of the town. Its cheats are requests, whose answers change the player like any other.</summary>
[Popup("UI/Town/CheatPopup.prefab")]
public sealed class CheatPopup : BwPopup<CheatPopup>
{
    private const int Plenty = 999999;

    public Button BTN_SoftCurrency = null!;
    public Button BTN_HardCurrency = null!;
    public Button BTN_Item = null!;
    public Button BTN_Stamina = null!;
    public Button BTN_Cat = null!;
    public Button BTN_CatLevel = null!;
    public Button BTN_Timer = null!;
    public Button BTN_MissionScore = null!;
    public Button BTN_GetSuperPass = null!;
    public Button BTN_ClearSuperPass = null!;
    public Button BTN_Purchase = null!;
    public Button BTN_Building = null!;
    public Button BTN_BuildingTemplate = null!;
    public Button BTN_ShopPurchaseTime = null!;
    public Button BTN_Stage = null!;
    public Button BTN_GiveAll = null!;
    public Button BTN_DeleteAccount = null!;
    public Button BTN_CompleteAllTutorial = null!;
    public Button BTN_Portrait = null!;
    public Button BTN_DebugTweens = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly CatTutorialManager _cattutorial = null!;

    [Inject]
    private readonly DeviceReset _deviceReset = null!;

    [Inject]
    private readonly Transition _transition = null!;

    [Inject]
    private readonly SelectPopup.Loader _selectPopup = null!;

    [Inject]
    private readonly NumberInputPopup.Loader _numberInputPopup = null!;

    [Inject]
    private readonly TextInputPopup.Loader _textInputPopup = null!;

    [Inject]
    private readonly RewardPopup.Loader _rewardPopup = null!;

    [Inject]
    private readonly TopMenuUI.Context _topMenuContext = null!;

    private UserModel User => _model.User;
    /// <summary>
    /// Built on first use, because the injected fields are still null while the popup is
    /// constructed. It then keeps the User it was built with.
    /// </summary>
    private CheatOptions Options => field ??= new(_sheet, User, _locale);

    /// <summary>Warns of each tween that is spent on something nobody can see.</summary>
    public static void DebugTweens()
    {
        // Static, so that the start screen's panel can run it without this popup. Tweens without a
        // target node are passed over, as the pattern needs a node.
        foreach (var tween in Tween.Playing)
        {
            if (tween.TargetNode is { ActiveInHierarchy: false } node)
                Log.Warning($"{node.Name} is disabled but Tween is active!");
        }
    }

    protected override void OnShowing() => _cattutorial.EndTutorial();

    // Wired for the panel's whole life, not for one showing: a list that it opened stays open when the panel is hidden,
    // and the choices made in it must still be carried out.
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // The lists passed here are lazy queries. OnChoice enumerates them at each click, so every
        // opening builds its entries anew from the sheets.
        Disposable
            .Combine(
                BTN_SoftCurrency.OnClick(() => SetAmount(RewardType.SoftCurrency)),
                BTN_HardCurrency.OnClick(() => SetAmount(RewardType.HardCurrency)),
                BTN_Stamina.OnClick(() => SetAmount(RewardType.Stamina)),
                OnChoice(BTN_Item, Options.Items, id => SetAmount(RewardType.Item, id)),
                OnChoice(BTN_Cat, Options.MissingCats, ReceiveCat),
                OnChoice(BTN_Portrait, Options.Portraits, id => _network.CheatResource(RewardType.Portrait, id, 1)),
                BTN_GiveAll.OnClick(GiveAll),
                OnChoice(
                    BTN_CatLevel,
                    Options.OwnedCats,
                    id => WithNumber(level => _network.CheatLevel(id, (int)level))
                ),
                OnChoice(BTN_MissionScore, Options.Missions, SetMissionScore),
                BTN_Timer.OnClick(() => WithNumber(seconds => _network.CheatTimer(User.Buildings.Keys, (int)seconds))),
                BTN_GetSuperPass.OnClick(GetSuperPass),
                BTN_ClearSuperPass.OnClick(ClearSuperPass),
                OnChoice(BTN_Purchase, Options.Purchases, Purchase),
                OnChoice(BTN_Building, Options.Buildings, id => WithNumber(level => SetBuilding(id, (int)level))),
                OnChoice(BTN_BuildingTemplate, Options.Buildings, id => WithNumber(look => SetBuildingLook(id, look))),
                BTN_ShopPurchaseTime.OnClick(SetLastPurchase),
                OnChoice(BTN_Stage, Options.Stages, ToggleStage),
                BTN_DeleteAccount.OnClick(ClearUserData),
                BTN_CompleteAllTutorial.OnClick(_cattutorial.CompleteAllTutorial),
                BTN_DebugTweens.OnClick(DebugTweens)
            )
            .AddTo(this);
    }

    /// <summary>The list stays open, and every choice from it runs the action.</summary>
    private IDisposable OnChoice(Button button, IEnumerable<SelectPopup.Option> options, Func<string, Task> action) =>
        button
            .WhenClicked.SelectMany(_ => _selectPopup.ShowAsync([.. options]))
            .Where(id => !string.IsNullOrEmpty(id))
            .Subscribe(id => action(id!).Forget());

    /// <summary>
    /// Only null stops the action, so zero is a valid answer. Callers that need a whole number cast
    /// it, which drops the fraction: 7.9 becomes level 7.
    /// </summary>
    private async Task WithNumber(Func<double, Task> action)
    {
        if (await _numberInputPopup.ShowAsync(null) is { } number)
            await action(number);
    }

    /// <summary>
    /// Currencies and stamina need no specifier. For an item it is the item's id.
    /// </summary>
    private Task SetAmount(RewardType type, string? specifier = null) =>
        WithNumber(amount => _network.CheatSet(type, specifier, amount));

    private Task ReceiveCat(string id) =>
        id == CheatOptions.AllCats ? ReceiveMissing(Options.Roster) : _network.CheatResource(RewardType.Cat, id, 1);

    /// <summary>
    /// The filter is lazy and runs just before each request, so a cat that an earlier answer has
    /// already brought is not asked for again. The requests go one after another, and one that
    /// throws ends the loop.
    /// </summary>
    private async Task ReceiveMissing(IEnumerable<CatSheet.Row> cats)
    {
        foreach (var cat in cats.Where(cat => !User.Cats.GetOrCreate(cat.Id).IsOwnedValue))
            await _network.CheatResource(RewardType.Cat, cat.Id, 1);
    }

    private async Task GiveAll()
    {
        foreach (var type in (RewardType[])[RewardType.SoftCurrency, RewardType.HardCurrency, RewardType.Stamina])
            await _network.CheatResource(type, null, Plenty);
        // Takes the whole sheet, so cats hidden from the roster are given too, while the list's
        // ALL entry covers the roster alone.
        await ReceiveMissing(_sheet.Cats);
        foreach (var item in _sheet.Items)
            await _network.CheatResource(RewardType.Item, item.Id, Plenty);
    }

    private async Task SetMissionScore(string mission)
    {
        // The specifier is passed on as entered, null included; only a missing number cancels. The
        // mission name comes from Enum.GetNames, so parsing it back succeeds.
        var specifier = await _textInputPopup.ShowAsync(null);
        await WithNumber(score => _network.CheatScore(Enum.Parse<MissionType>(mission), specifier, score));
    }

    private async Task GetSuperPass()
    {
        // Takes the first offer that is on sale now and whose reward holds a super pass. Comparing
        // with true makes a row without a sale period or reward count as no match, and without a
        // match nothing is sent.
        var offer = _sheet.Purchase.FirstOrDefault(row =>
            row.SalePeriod.Ref?.IsProcessing(TimeModel.Now) == true && row.Reward.Ref?.HasSuperPass() == true
        );
        if (offer is not null)
            await _network.CheatPurchase(offer.Id);
    }

    private async Task ClearSuperPass()
    {
        if (User.CurrentSuperPass.Value is { } pass)
            await _network.CheatClearSuperPass(pass.Id.Value);
    }

    /// <summary>
    /// The purchase has to be answered first, since the popup shows the reward that the answer
    /// carries.
    /// </summary>
    private async Task Purchase(string id) => await _rewardPopup.ShowAsync(await _network.CheatPurchase(id));

    private async Task SetBuilding(string id, int level)
    {
        // The request comes first, so the finish is announced only after it has succeeded.
        // TryGetValue leaves a building that the player lacks alone instead of creating it.
        await _network.CheatBuildingUpgrade(id, level);
        if (User.Buildings.TryGetValue(id, out var building))
            building.NotifyFinishUpgrade();
    }

    private async Task SetBuildingLook(string id, double look)
    {
        // Translates a look into a level through the upgrade steps. If the first step with prefab
        // 2 has level 5, entering 2 sets the building to level 5. A number that no step uses does
        // nothing.
        if (_sheet.Buildings.Find(id)?.Upgrade.Ref?.FirstOrDefault(step => step.Prefab == look) is { } step)
            await SetBuilding(id, step.Level);
    }

    private async Task SetLastPurchase()
    {
        // The text is sent as typed, without being parsed here. Null or empty text sends nothing.
        if (await _textInputPopup.ShowAsync(null) is { Length: > 0 } time)
            await _network.CheatLastpurchase(time);
    }

    private async Task ToggleStage(string id)
    {
        var stage = User.Stages.GetOrCreate(id);
        // Asks for the opposite of the present state: a cleared stage is sent with clear false, an
        // uncleared one with true. The score sent is the same either way.
        await _network.CheatStage(id, (int)stage.Row.GetScore(3), clear: !stage.IsCleared.Value);
        _topMenuContext.Sync();
    }

    private void ClearUserData()
    {
        // The account must be forgotten before the scene loads, or the start screen could still
        // find it.
        Hide();
        _deviceReset.ForgetAccountAndSettings();
        _transition.ProcessLoadScene(SceneKeys.PreLoading);
    }
}
