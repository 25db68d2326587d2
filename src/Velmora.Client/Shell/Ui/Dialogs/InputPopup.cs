namespace Velmora.Client.Shell.Ui.Dialogs;

/// <summary>A field that starts empty, and a button that takes it once something has been typed. The parameter is unused.</summary>
public abstract class InputPopup<TResult, T> : BwPopup<string?, TResult, T>
    where T : InputPopup<TResult, T>
{
    public Button BTN_Confirm = null!;

    protected abstract TextField Input { get; }

    protected abstract void Confirm(string text);

    protected override void OnShowing()
    {
        Input.Text = "";
        Input.Focus();
        WhileShown(
            Input.OnValueChangedAsObservable().Select(text => text != "").SubscribeToInteractable(BTN_Confirm),
            Input.WhenSubmitted.Subscribe(_ => BTN_Confirm.Click()),
            BTN_Confirm.OnClick(() => Confirm(Input.Text))
        );
    }
}
