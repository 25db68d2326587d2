namespace Velmora.Client.Shell.Ui.Popups;

/// <summary>Makes the button on its node close the popup above it.</summary>
public sealed class BwCloseButton : Component
{
    /// <summary>The button is the popup's backdrop, and so obeys <see cref="BwPopup.CloseWhenClickBG"/>.</summary>
    public bool isBackground;

    protected override void OnFirstFrame()
    {
        if (GetComponent<Button>() is not { } button || GetComponentInParent<BwPopup>() is not { } popup)
            return;

        button
            .WhenClicked.Where(_ => popup.CloseWhenClickBG || !isBackground)
            .Subscribe(_ => popup.Close())
            .AddTo(this);
    }
}
