/*
 * Draws the level panel of the cat on display and carries out its upgrades. UpdateCombatAgent
 * draws the level at once and again, animated, whenever it changes; each time UpdateLevel rebuilds
 * figures, requirements, cost and button from the current and the next upgrade row. The button's
 * gesture leads to SendCatUpgrade, which leaves the labels alone, as the change of the model's
 * level brings the redraw. Subscriptions for one level live in `_levelDisposables`, those for one
 * cat in `_modelDisposables`.
 */
using Velmora.Client.Cats.Upgrades;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Shop.Rewards;
using Velmora.Client.Town.Buildings;
using Velmora.Engine.Audio;
using Velmora.Engine.Maths;
using Velmora.Engine.Particles;

namespace Velmora.Client.Cats;

// The level panel of an owned cat: what it is now, what its next level takes, and the button that buys it.
public sealed partial class CatInfoPopup
{
    private const float FailureSeconds = 2;

    public Button BTN_Upgrade = null!;
    public Label TXT_BattlePower = null!;
    public Label TXT_Level = null!;
    public Label TXT_HpBeforeLevelUp = null!;
    public Label TXT_AtkBeforeLevelUp = null!;
    public Label TXT_UpgradeAmount = null!;
    public Label TXT_UpgradeButton = null!;
    public Label TXT_UpgradeGold = null!;
    public Node OBJ_LevelUpPanel = null!;
    public Node OBJ_UnlockCondition = null!;
    public Node OBJ_LevelUpIndicator = null!;
    public PossessionPanel UI_RequiredMaterialPanel = null!;
    public BuildingUnlockConditionItem UI_UnlockCondition_Building = null!;
    public BuildingUnlockConditionItem UI_UnlockCondition_Stage = null!;
    public ParticleEmitter VFX_LevelUp = null!;
    public Node VFX_LevelUpFail = null!;
    public Color InsufficientColor = new(1, 0, 0);
    public float deferredUpgardeStartSeconds = 0.5f;
    public float deferredUpgardeRepeatSeconds = 0.25f;
    public float numberIncreasingDuration = 0.25f;

    /// <summary>
    /// Not reset between levels, so an animated change has the earlier power to count up from.
    /// </summary>
    private readonly ReactiveProperty<double> currentBattlePower = new();
    /// <summary>
    /// Emptied at the start of each UpdateLevel; whatever depends on the current or next row
    /// belongs here, or it would go on writing old values over the new ones.
    /// </summary>
    private readonly CompositeDisposable _levelDisposables = [];

    [Inject]
    private readonly PurchaseLogic _purchaseLogic = null!;

    [Inject]
    private readonly CatUpgradeLogic _deferredUpgrade = null!;

    [Inject]
    private readonly CatTutorialManager _tutorial = null!;

    protected override void UpdateCombatAgent(CombatAgent combatAgent, AssetSync sync)
    {
        // UpdateLevel takes CurrentUpgrade to be present, so a cat that is not owned must not
        // reach it.
        if (!_catModel.IsOwnedValue)
            return;

        // The first draw sets the values outright and loads its images along with the popup
        // through the AssetSync. Later draws animate and have no AssetSync to pass.
        UpdateLevel(combatAgent, animate: false, sync);
        _catModel
            .Level.Changed()
            .Subscribe(_ => UpdateLevel(combatAgent, animate: true, null))
            .AddTo(_modelDisposables);
    }

    /// <summary>
    /// Target is a function, so the gesture asks for the cat on display at that moment. A change of
    /// model counts as a release, which keeps a held button from running on into the next cat. The
    /// button may be gone by the time Flushed is called, hence OrNull.
    /// </summary>
    private IDisposable ListenToUpgradeButton() =>
        new UpgradeGesture<CatModel>(_deferredUpgrade)
        {
            Target = () => _catModel,
            StartSeconds = deferredUpgardeStartSeconds,
            RepeatSeconds = deferredUpgardeRepeatSeconds,
            Step = SendCatUpgrade,
            Flushed = _ => BTN_Upgrade.OrNull()?.RequireComponent<ButtonAnimation>().ResetScale(),
        }.Listen(
            BTN_Upgrade.RequireComponent<ButtonAnimation>().WhenPointerDown,
            BTN_Upgrade.WhenClicked,
            BTN_Upgrade.RequireComponent<ButtonAnimation>().WhenPointerUp.MergeUnit(_modelChanged)
        );

    /// <summary>
    /// The panel of conditions shows unless both are met: with the building there and the stage
    /// missing it stays, with one item marked as cleared. The caller gets a single handle that ends
    /// all three subscriptions.
    /// </summary>
    private IDisposable FollowRequirements() =>
        Disposable.Combine(
            _catModel
                .HasRequiredBuilding.CombineLatest(
                    _catModel.HasRequiredStage,
                    (building, stage) => !(building && stage)
                )
                .SubscribeToActive(OBJ_UnlockCondition),
            _catModel.HasRequiredBuilding.Subscribe(UI_UnlockCondition_Building.SetCleared),
            _catModel.HasRequiredStage.Subscribe(UI_UnlockCondition_Stage.SetCleared)
        );

    private void UpdateLevel(CombatAgent combatAgent, bool animate, AssetSync? sync)
    {
        // Clear ends the last level's subscriptions, a running count-up included, and leaves the
        // collection usable; after Dispose, whatever was added would be disposed at once.
        _levelDisposables.Clear();
        var level = _catModel.CurrentUpgrade!;
        _locale.LevelText(level.Level).SubscribeToText(TXT_Level).AddTo(_levelDisposables);
        // Health and attack use the level's power alone. Talents enter only into the battle power
        // below.
        TXT_HpBeforeLevelUp.Text = (combatAgent.baseHealth * level.BattlePower).FormatBigNumber();
        TXT_AtkBeforeLevelUp.Text = (combatAgent.baseAbility * level.BattlePower).FormatBigNumber();
        FollowBattlePower(level.BattlePower, animate);

        // Compares with the row one level down, not with the level last drawn, so after a jump of
        // two levels only the last step's gain is shown. From power 1.25 to 1.5 with a base health
        // of 200 the gain is 50.
        if (animate && _catModel.Row.Upgrade.Row.GetCurrentLv(level.Level - 1) is { } before)
        {
            var gain = level.BattlePower - before.BattlePower;
            TXT_UpgradeAmount.Localize(
                "T_CatInfo_UpgradeAmount",
                (gain * combatAgent.baseHealth).FormatBigNumber(floor: false),
                (gain * combatAgent.baseAbility).FormatBigNumber(floor: false)
            );
        }

        OBJ_LevelUpPanel.SetActive(_catModel.NextUpgrade is not null);
        // At the last level there is no next row, so the panel is hidden, its materials are
        // cleared, and the steps that need such a row are skipped.
        if (_catModel.NextUpgrade is not { } next)
        {
            UI_RequiredMaterialPanel.Clear();
            return;
        }

        ShowRequirements(next);
        ShowCost(next, sync);
        ShowUpgradeButton(next);
    }

    /// <summary>
    /// Shows the level's power times that of the talents: 150 with talents at 1.2 gives 180. It
    /// keeps following the talents until the next redraw, counting up or jumping as this draw was
    /// told to.
    /// </summary>
    private void FollowBattlePower(double levelPower, bool animate)
    {
        // Assigning a new count-up disposes the one before it, so two of them never write to the
        // number at the same time.
        var countUp = new SerialDisposable().AddTo(_levelDisposables);
        _catModel
            .TalentBattlePower.Select(talents => levelPower * talents)
            .Subscribe(power =>
            {
                if (animate)
                    countUp.Disposable = Frames.Update.LerpTo(currentBattlePower, power, numberIncreasingDuration);
                else
                    currentBattlePower.Value = power;
            })
            .AddTo(_levelDisposables);
    }

    /// <summary>
    /// Hides the line of a condition that the next level does not have. The texts are observed
    /// rather than fetched once, so they can change while the level stays the same; whether a
    /// condition is met is shown by FollowRequirements.
    /// </summary>
    private void ShowRequirements(CatUpgradeSheet.Elem next)
    {
        UI_UnlockCondition_Building.SetActive(next.RequiredBuilding.Ref is not null);
        if (next.RequiredBuilding.Ref is { } building)
        {
            _locale
                .GetTextObserver(building.Name.Id)
                .Select(name => _locale.GetText("T_BuildingUnlockCondition_Building", name, next.RequiredBuildingLevel))
                .Subscribe(UI_UnlockCondition_Building.SetText)
                .AddTo(_levelDisposables);
        }

        UI_UnlockCondition_Stage.SetActive(next.RequiredStage.Ref is not null);
        if (next.RequiredStage.Ref is { } stage)
        {
            _locale
                .GetTextObserver(
                    "T_BuildingUnlockCondition_Stage",
                    _model.User.Stages.GetOrCreate(stage.Id).ChapterElem?.StageNumber
                )
                .Subscribe(UI_UnlockCondition_Stage.SetText)
                .AddTo(_levelDisposables);
        }
    }

    private void ShowCost(CatUpgradeSheet.Elem next, AssetSync? sync)
    {
        // Gold is left out of the materials because it has its own label below. Crystals are not
        // part of the cost row and are added by hand when the level needs them; with neither, the
        // panel is hidden.
        var materials = _possession.CreateList(next.UpgradeCost.Ref, exclude: [CostType.SoftCurrency]);
        if (next.RequiredCrystal is { } crystals)
            materials.Add(_possession.Create(CostType.Item, _catModel.CatUpgradeCrystal.Id, crystals));
        UI_RequiredMaterialPanel.SetActive(materials.Count > 0);
        UI_RequiredMaterialPanel.UpdateData(materials, sync);

        var gold = _possession.Create(CostType.SoftCurrency, "", next.UpgradeCost.Row.GetSC());
        gold.Amount.SubscribeToText(TXT_UpgradeGold).AddTo(_levelDisposables);
        // A shortage of gold only colours the number and does not lock the button.
        gold.IsInsufficient.Subscribe(isShort => TXT_UpgradeGold.Color = isShort ? InsufficientColor : Color.White)
            .AddTo(_levelDisposables);
    }

    private void ShowUpgradeButton(CatUpgradeSheet.Elem next)
    {
        // A share of 0.25 adds " (25%)" to the caption. A level without a chance adds nothing.
        var chance = next.SuccessChance is { } share ? $" ({MathF.Round(share * 100, 2)}%)" : "";
        _locale
            .GetTextObserver("T_Upgrade_LevelUp")
            .Select(caption => caption + chance)
            .SubscribeToText(TXT_UpgradeButton)
            .AddTo(_levelDisposables);

        // Too little gold leaves the button usable, as the tap then offers the gold shop.
        Observable
            .CombineLatest<bool>(
                _catModel.HasRequiredBuilding,
                _catModel.HasRequiredStage,
                _model.User.CanAffordCost(next.UpgradeCost.Ref, exclude: [CostType.SoftCurrency]),
                _model.User.CanAffordItemCost(_catModel.CatUpgradeCrystal.Id, next.RequiredCrystal)
            )
            .SelectAllTrue()
            .Select(isPossible => isPossible && !_parameter.Immutable)
            .Subscribe(isPossible =>
            {
                // Needs all of building, stage, materials and crystals, and a popup that was not
                // opened as Immutable. It is worked out again whenever one of the four changes.
                BTN_Upgrade.Interactable = isPossible;
                // Follows the same condition as the button, so it can be lit while gold is still
                // short.
                OBJ_LevelUpIndicator.SetActive(isPossible);
            })
            .AddTo(_levelDisposables);
    }

    /// <summary>
    /// Performs one step for the cat it is given. A deferred step is handed to the upgrade logic
    /// without waiting for an answer; any other asks the server for one level and, on a refusal,
    /// plays the failure effects and logs no upgrade.
    /// </summary>
    private async Task SendCatUpgrade(CatModel cat, bool isDeferred)
    {
        // Because the button does not lock for want of gold, this check is what stops such a step.
        // At the last level there is no cost, and nothing happens.
        if (cat.NextUpgradeCost is not { } cost || !_purchaseLogic.CheckEnoughCurrency(cost))
            return;
        if (_tutorial.IsProcessing(TutorialStep.LevelUp_Leader))
            SendButtonEvent(BTN_Upgrade);

        // Taken before the upgrade, so that the difference afterwards is what was spent: 1000
        // before and 700 after are logged as 300.
        var goldBefore = _model.User.SoftCurrency.Value;
        if (isDeferred)
        {
            _deferredUpgrade.Perform(cat);
        }
        else if (!await _network.CatUpgrade(cat.Id.Value, 1))
        {
            animator?.SetTrigger("UpgradeFail");
            VFX_LevelUpFail.ShowFor(FailureSeconds);
            return;
        }

        // Logged before the check for a closed popup, so that closing it early does not lose the
        // events. They use the cat passed in, as the popup may have moved on to another during the
        // wait.
        _analytics.LevelUpCat(cat.Id.Value, cat.Level.Value);
        _analytics.LevelUpCatsSC(goldBefore - _model.User.SoftCurrency.Value);

        // The answer may arrive while the popup is fading out.
        if (_modelDisposables.Count == 0)
            return;
        // An earlier failure's effect may still be on screen, as it stays for FailureSeconds, and
        // would otherwise overlap with the success.
        VFX_LevelUpFail.SetActive(false);
        animator?.SetTrigger("Upgrade");
        VFX_LevelUp.Play();
        VFX_LevelUp.GetComponent<AudioSource>()?.Play();
    }
}
