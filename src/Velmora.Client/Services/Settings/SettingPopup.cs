namespace Velmora.Client.Services.Settings;

/// <summary>The settings.</summary>
public sealed class SettingPopup : BwPopup<SettingPopup>;
