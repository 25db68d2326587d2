namespace Velmora.Client.Services.Settings;

/// <summary>Asks for a graphics quality. Closing it answers null; the parameter is unused.</summary>
[Popup("UI/Popup/GraphicSettingPopup.prefab")]
public sealed class GraphicSettingPopup : BwPopup<string?, int?, GraphicSettingPopup>
{
    public Button BTN_High = null!;
    public Button BTN_Medium = null!;
    public Button BTN_Low = null!;

    protected override void OnShowing() =>
        WhileShown(
            BTN_High.OnClick(() => Hide(SettingModel.HighQuality)),
            BTN_Medium.OnClick(() => Hide(SettingModel.MediumQuality)),
            BTN_Low.OnClick(() => Hide(SettingModel.LowQuality))
        );
}
