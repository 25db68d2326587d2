/*
 * Shows the parameter as the message, blank for null, and sends the button through Close, so that
 * each way out hides it with Unit.
 */
namespace Velmora.Client.Shell.Ui.Dialogs;

/// <summary>A message with one button.</summary>
[Popup("UI/Popup/AlertPopup.prefab")]
public sealed class AlertPopup : BwPopup<string?, Unit, AlertPopup>
{
    public Button BTN_Confirm = null!;
    public Label TXT_Text = null!;

    public override void Close() => Hide(Unit.Default);

    protected override void OnShowing()
    {
        TXT_Text.Text = _parameter ?? "";
        WhileShown(BTN_Confirm.OnClick(Close));
    }
}
