namespace Velmora.Client.Shop;

/// <summary>The boxes that adverts pay for.</summary>
public sealed class AdBoxPopup : BwPopup<AdBoxPopup>;
