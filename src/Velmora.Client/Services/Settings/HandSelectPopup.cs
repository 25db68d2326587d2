namespace Velmora.Client.Services.Settings;

/// <summary>Asks once which hand steers.</summary>
[Popup("UI/Popup/HandSelectPopup.prefab")]
public sealed class HandSelectPopup : BwPopup<HandSelectPopup>;
