namespace Velmora.Client.Town.Idle;

/// <summary>What the automatic buildings earned while the player was away. The login has already paid it out.</summary>
[Popup("UI/Town/IdleRewardPopup.prefab")]
public sealed class IdleRewardPopup : BwPopup<BuildingRewardDto, Unit, IdleRewardPopup>
{
    public Button BTN_Confirm = null!;
    public Label TXT_Timer = null!;
    public PossessionPanel UI_RequiredMaterialPanel = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    protected override void OnShowing()
    {
        TXT_Timer.Text = _locale.ToTimeFormat(_parameter.ElapsedTime);
        UI_RequiredMaterialPanel.UpdateData(_possession.CreateList(_parameter.Reward, true), null);
        WhileShown(BTN_Confirm.OnClick(Close));
    }
}
