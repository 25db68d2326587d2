using Velmora.Client.Analytics;

namespace Velmora.Client.Shell.Ui;

/// <summary>The base of every screen component. It reports each click of a button below it.</summary>
public class BwUI : Component
{
    [Inject]
    protected readonly AnalyticsLogic _analytics = null!;

    [Inject]
    protected readonly LocaleManager _locale = null!;

    [Inject]
    protected readonly AssetManager _asset = null!;

    [Inject]
    protected readonly BwUIEvent _uiEvent = null!;

    public void AddTriggerEvent(Button button) =>
        button.WhenClicked.Subscribe(_ => SendButtonEvent(button)).AddTo(button);

    /// <summary>Reports a click under the name of the nearest screen above the button.</summary>
    public void SendButtonEvent(Button button)
    {
        if (button.Node.Parent?.GetComponentInParent<BwUI>() is not { } owner)
            return;

        var (screen, name) = (owner.Node.TemplateName(), button.Node.TemplateName());
        Log.Debug($"Button Event : {screen} -> {name}");
        _analytics.ButtonEvent($"{screen}::{name}");
        _uiEvent.Publish(screen, name);
    }

    protected override void OnCreated()
    {
        foreach (var button in GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (button.GetComponent<BwUIEventButton>() is not null)
                continue;

            button.Node.AddComponent<BwUIEventButton>();
            AddTriggerEvent(button);
        }
    }

    /// <summary>Shows the sprite at an address, which stays loaded until the returned subscription ends.</summary>
    protected IDisposable ShowSprite(Image image, string? address, AssetSync? sync = null) =>
        _asset.LoadSprite(address).SyncWith(sync).SubscribeToImage(image);
}
