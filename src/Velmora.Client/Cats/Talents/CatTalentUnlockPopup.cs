/*
 * Shows one of two buttons by whether the cat's level suffices, and unlocks the talent through the
 * server. The level picks the button, while the crystals, the next unlock step and the Immutable
 * flag decide whether the unlock button can be pressed.
 */
namespace Velmora.Client.Cats.Talents;

/// <summary>A locked talent, which crystals unlock once the cat's level allows.</summary>
[Popup("UI/Town/CatTalentUnlockPopup.prefab")]
public sealed class CatTalentUnlockPopup : CatTalentPopupBase<CatTalentUnlockPopup>
{
    public Button BTN_Unlock = null!;
    public Button BTN_Lock = null!;
    public Label TXT_NeedLevel = null!;
    public PossessionItem UI_PossessionItem = null!;

    protected override void OnShowing()
    {
        // Read once per showing. Null means that no unlock step is left: the cost is hidden and
        // both buttons are disabled.
        var step = Talent.Cat.NextTalentUnlockRow;
        var mayUnlock = step is not null && !_parameter.Immutable;
        BTN_Lock.Interactable = mayUnlock;
        ShowCost(UI_PossessionItem, Talent.Cat.TalentUnlockCrystal, step?.UnlockRequiredCrystal);
        WhileShown(
            Talent.CanAffordUnlockCatLevel.SubscribeToActive(BTN_Unlock),
            Talent.CanAffordUnlockCatLevel.Select(isReached => !isReached).SubscribeToActive(BTN_Lock),
            Talent.CanAffordUnlockCost.Select(canPay => canPay && mayUnlock).SubscribeToInteractable(BTN_Unlock),
            _locale.NeededLevelText(Talent).SubscribeToText(TXT_NeedLevel),
            BTN_Unlock.OnClick(() => HandleUnlock(Talent))
        );
    }

    private async Task HandleUnlock(TalentModel talent)
    {
        // The call comes first: if it throws, nothing is reported and Hide is not reached.
        await _network.TalentUnlock(talent.CatId.Value, talent.Id.Value);
        _analytics.UnlockTalent(talent.CatId.Value, talent.Id.Value);
        Hide();
    }
}
