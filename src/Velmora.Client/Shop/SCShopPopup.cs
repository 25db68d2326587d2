namespace Velmora.Client.Shop;

/// <summary>The gold shop, which opens when the player is short of gold.</summary>
public sealed class SCShopPopup : BwPopup<SCShopPopup>;
