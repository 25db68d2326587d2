namespace Velmora.Client.Shell.Ui.Dialogs;

/// <summary>Asks for a number, and stays open until it has one. Closing it answers null.</summary>
[Popup("UI/Popup/NumberInputPopup.prefab")]
public sealed class NumberInputPopup : InputPopup<double?, NumberInputPopup>
{
    private const NumberStyles Styles = NumberStyles.Float | NumberStyles.AllowThousands;

    public TextField INP_Number = null!;

    protected override TextField Input => INP_Number;

    protected override void Confirm(string text)
    {
        if (double.TryParse(text, Styles, CultureInfo.CurrentCulture, out var number) && double.IsFinite(number))
            Hide(number);
    }
}
