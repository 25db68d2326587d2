namespace Velmora.Client.Shop;

/// <summary>The gem shop, which opens when the player is short of gems.</summary>
public sealed class HCShopPopup : BwPopup<HCShopPopup>;
