namespace Velmora.Client.Shop;

/// <summary>Sells the season pass.</summary>
public sealed class SuperPassBuyPopup : BwPopup<SuperPassBuyPopup>;
