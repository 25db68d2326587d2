namespace Velmora.Client.Shell.Ui.Popups;

/// <summary>The parent of the popups that one container's loaders open. It closes them when it goes with its scene.</summary>
public sealed class BwPopupHolder : Component
{
    /// <summary>False from the moment at which its scene starts to be torn down.</summary>
    public bool IsOpen => IsActiveAndEnabled && Node.ActiveInHierarchy;

    protected override void OnDisabled()
    {
        foreach (var child in Node.Children.ToArray())
        {
            if (child.ActiveSelf && child.GetComponent<BwPopup>() is { IsShowing.Value: true } popup)
                popup.Close();
        }
    }
}
