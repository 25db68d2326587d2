namespace Velmora.Client.Services.Notices;

/// <summary>The credits, all of which are in the template.</summary>
[Popup("UI/Popup/CreditPopup.prefab")]
public sealed class CreditPopup : BwPopup<CreditPopup>;
