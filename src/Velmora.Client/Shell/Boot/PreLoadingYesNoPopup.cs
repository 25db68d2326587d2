namespace Velmora.Client.Shell.Boot;

/// <summary>The start screen's download question. The game cannot go on without a yes, so that is its only button.</summary>
public sealed class PreLoadingYesNoPopup : BwPopup<string, bool, PreLoadingYesNoPopup>
{
    public Button BTN_Yes = null!;
    public Label TXT_Text = null!;

    protected override void OnShowing()
    {
        TXT_Text.Text = _parameter;
        WhileShown(BTN_Yes.OnClick(() => Hide(true)));
    }
}
