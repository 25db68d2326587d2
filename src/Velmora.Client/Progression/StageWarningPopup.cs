namespace Velmora.Client.Progression;

/// <summary>Warns of a hard stage. Answers true to go on, false to see to the team first, and null when it is closed.</summary>
[Popup("UI/Popup/StageWarningPopup.prefab")]
public sealed class StageWarningPopup : BwPopup<string, bool?, StageWarningPopup>
{
    public Button BTN_Proceed = null!;
    public Button BTN_Return = null!;
    public Label TXT_Text = null!;

    protected override void OnShowing()
    {
        TXT_Text.Text = _parameter;
        WhileShown(BTN_Proceed.OnClick(() => Hide(true)), BTN_Return.OnClick(() => Hide(false)));
    }
}
