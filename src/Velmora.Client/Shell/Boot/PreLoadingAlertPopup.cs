namespace Velmora.Client.Shell.Boot;

/// <summary>The start screen's own alert, for the time before any popup can be loaded.</summary>
public sealed class PreLoadingAlertPopup : BwPopup<string, Unit, PreLoadingAlertPopup>
{
    public Button BTN_Confirm = null!;
    public Label TXT_Text = null!;

    public override void Close() => Hide(Unit.Default);

    protected override void OnShowing()
    {
        TXT_Text.Text = _parameter;
        WhileShown(BTN_Confirm.OnClick(() => Close()));
    }
}
