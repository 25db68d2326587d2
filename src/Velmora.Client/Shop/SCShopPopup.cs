namespace Velmora.Client.Shop;

/// <summary>The gold shop, which opens when the player is short of gold.</summary>
[Popup("UI/Popup/SCShopPopup.prefab")]
public sealed class SCShopPopup : BwPopup<SCShopPopup>;
