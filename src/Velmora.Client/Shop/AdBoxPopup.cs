/*
 * Each time the popup is shown, it calls OnShow on each of its containers in array order.
 */
using Velmora.Client.Shop.Offers;

namespace Velmora.Client.Shop;

/// <summary>The boxes that adverts pay for.</summary>
[Popup("UI/Town/AdBoxPopup.prefab")]
public sealed class AdBoxPopup : BwPopup<AdBoxPopup>
{
    public ShopContainer[] shopContainers = [];

    protected override void OnShowing()
    {
        foreach (var container in shopContainers)
            container.OnShow();
    }
}
