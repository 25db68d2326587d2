namespace Velmora.Client.Shell.Ui.Dialogs;

/// <summary>Asks for a text. Closing it answers null.</summary>
[Popup("UI/Popup/TextInputPopup.prefab")]
public sealed class TextInputPopup : InputPopup<string?, TextInputPopup>
{
    public TextField INP_Text = null!;

    protected override TextField Input => INP_Text;

    protected override void Confirm(string text) => Hide(text);
}
