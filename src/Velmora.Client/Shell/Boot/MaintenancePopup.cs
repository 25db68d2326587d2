namespace Velmora.Client.Shell.Boot;

/// <summary>Keeps the player at the start screen while the server is under maintenance, and counts down to its end.</summary>
[Popup("UI/Popup/MaintenancePopup.prefab")]
public sealed class MaintenancePopup : BwPopup<MaintenancePopup>
{
    public Label TXT_EndsIn = null!;

    [Inject]
    private readonly StaticModel _staticModel = null!;

    protected override void OnShowing() =>
        _locale
            .ToTimeFormat(_staticModel.Maintenance.EndsIn)
            .Subscribe(text => TXT_EndsIn.Text = text)
            .AddTo(_hideDisposables);
}
