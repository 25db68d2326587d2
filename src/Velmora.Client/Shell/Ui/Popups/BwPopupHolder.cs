namespace Velmora.Client.Shell.Ui.Popups;

/// <summary>The parent of the popups that one container's loaders open. It closes them when it goes with its scene.</summary>
public sealed class BwPopupHolder : Component
{
    private bool _isHidden;

    /// <summary>False from the moment at which its scene starts to be torn down.</summary>
    public bool IsOpen => _isHidden ? !IsDestroyed : IsActiveAndEnabled && Node.ActiveInHierarchy;

    /// <summary>Takes the popups off the screen for a while, without closing them.</summary>
    public void SetHidden(bool isHidden)
    {
        _isHidden = isHidden;
        Node.SetActive(!isHidden);
    }

    protected override void OnDisabled()
    {
        if (_isHidden)
            return;

        foreach (var child in Node.Children.ToArray())
        {
            if (child.ActiveSelf && child.GetComponent<BwPopup>() is { IsShowing.Value: true } popup)
                popup.Close();
        }
    }
}
