namespace Velmora.Client.Shell.Ui;

/// <summary>The application's channel of clicks, by the names of screen and button. The tutorial waits on it.</summary>
public sealed class BwUIEvent
{
    private readonly Subject<(string Screen, string Button)> _buttonTriggered = new();

    public Observable<(string Screen, string Button)> WhenButtonClicked => _buttonTriggered;

    public void Publish(string screen, string button) => _buttonTriggered.OnNext((screen, button));
}
