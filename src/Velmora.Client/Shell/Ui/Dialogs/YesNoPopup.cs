/*
 * Shows the parameter as the question, blank for null, and hides with true or false according to
 * the button, each bound only while shown.
 */
namespace Velmora.Client.Shell.Ui.Dialogs;

/// <summary>Asks a question. Closing it answers no.</summary>
[Popup("UI/Popup/YesNoPopup.prefab")]
public sealed class YesNoPopup : BwPopup<string?, bool, YesNoPopup>
{
    public Button BTN_Yes = null!;
    public Button BTN_No = null!;
    public Label TXT_Message = null!;

    protected override void OnShowing()
    {
        TXT_Message.Text = _parameter ?? "";
        WhileShown(BTN_Yes.OnClick(() => Hide(true)), BTN_No.OnClick(() => Hide(false)));
    }
}
