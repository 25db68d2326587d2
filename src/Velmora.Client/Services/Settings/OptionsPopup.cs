namespace Velmora.Client.Services.Settings;

/// <summary>A popup without a template, which a loader refuses to open. Players get the <see cref="SettingPopup"/>.</summary>
public sealed class OptionsPopup : BwPopup<OptionsPopup>;
