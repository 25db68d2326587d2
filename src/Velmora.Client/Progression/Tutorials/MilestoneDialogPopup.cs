namespace Velmora.Client.Progression.Tutorials;

/// <summary>The notice that something has been unlocked.</summary>
[Popup("UI/Popup/MilestoneDialogPopup.prefab")]
public sealed class MilestoneDialogPopup : BwPopup<MilestoneDialogPopup.Parameters, bool, MilestoneDialogPopup>
{
    public Button BTN_Confirm = null!;

    protected override void OnShowing() => WhileShown(BTN_Confirm.OnClick(() => Hide(true)));

    public enum PopupMode
    {
        Building,
        Daily,
        Resource,
        HardMode,
    }

    public sealed class Parameters
    {
        public PopupMode Mode;
        public string Param = "";
    }
}
