/*
 * Compares a talent's present level with the next and buys that level from the server. A purchase
 * does not close the popup, so its values are observed and follow the talent. BelowTop swaps a
 * text for a dash when NextElem is null, and ShowNextLevel hides the prices in the same case.
 */
using Velmora.Client.Town.Buildings;

namespace Velmora.Client.Cats.Talents;

/// <summary>An unlocked talent, which the cat's coins and crystals raise.</summary>
[Popup("UI/Town/CatTalentUpgradePopup.prefab")]
public sealed class CatTalentUpgradePopup : CatTalentPopupBase<CatTalentUpgradePopup>
{
    private const float EffectSeconds = 2;
    private const string Nothing = "-";

    public Button BTN_Upgrade = null!;
    public Label TXT_Level = null!;
    public Label TXT_Level_next = null!;
    public Label TXT_ProdBeforeLevelUp = null!;
    public Label TXT_ProdAfterLevelUp = null!;
    public Label TXT_ProdUpgradeValue = null!;
    public Label TXT_MaxLevel = null!;
    public Node OBJ_ProductPanel = null!;
    public Node OBJ_VFX = null!;
    public PossessionItem UI_PossessionItem = null!;
    public PossessionItem UI_PossessionItem2 = null!;

    protected override void OnShowing()
    {
        var (now, next) = (Talent.CurrentDisplayValue, Talent.NextDisplayValue);
        // The effect may still be on from a showing that ended within its two seconds.
        OBJ_VFX.SetActive(false);
        OBJ_ProductPanel.SetActive(Talent.ShowDisplayNumbers);
        // The gain shown is next minus now: 10 and 12.5 give 2.5, worded in the talent's unit.
        WhileShown(
            Talent.CanUpgrade.Select(can => can && !_parameter.Immutable).SubscribeToInteractable(BTN_Upgrade),
            now.Switch(InUnits).SubscribeToText(TXT_ProdBeforeLevelUp),
            next.Switch(value => BelowTop(InUnits(value))).SubscribeToText(TXT_ProdAfterLevelUp),
            next.CombineLatest(now, (after, before) => BelowTop(InUnits(after - before)))
                .Switch()
                .SubscribeToText(TXT_ProdUpgradeValue),
            Talent.Level.Switch(_locale.LevelText).SubscribeToText(TXT_Level),
            Talent.Level.Switch(level => BelowTop(_locale.LevelText(level + 1))).SubscribeToText(TXT_Level_next),
            Talent.Level.Subscribe(_ => ShowNextLevel(Talent.NextElem)),
            BTN_Upgrade.OnClick(() => HandleUpgrade(Talent))
        );
    }

    private Observable<string> InUnits(float value) => _locale.GetTextObserver(Talent.Row.Unit.Id, value);

    /// <summary>
    /// NextElem is read at the call and not observed, so this belongs inside a selector that runs
    /// again when the level changes.
    /// </summary>
    private Observable<string> BelowTop(Observable<string> text) =>
        Talent.NextElem is null ? Observable.Return(Nothing) : text;

    private void ShowNextLevel(TalentSheet.Elem? next)
    {
        // At the top level next is null, so both prices are null and ShowCost hides the two cells.
        ShowCost(UI_PossessionItem, Talent.Cat.TalentUpgradeCoin, next?.RequiredCoin);
        ShowCost(UI_PossessionItem2, Talent.Cat.TalentUpgradeCrystal, next?.RequiredCrystal);
        TXT_ProdUpgradeValue.SetActive(next is not null);
        TXT_MaxLevel.SetActive(next is null);
    }

    private async Task HandleUpgrade(TalentModel talent)
    {
        await _network.TalentUpgrade(talent.CatId.Value, talent.Id.Value);
        // Level is read after the reply, so the level reported is the one the talent has by then.
        _analytics.LevelUpTalent(talent.CatId.Value, talent.Id.Value, talent.Level.Value);
        OBJ_VFX.ShowFor(EffectSeconds);
        animator?.SetTrigger("Upgrade");
    }
}
