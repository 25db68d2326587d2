using Velmora.Client.Shop.Carts;
using Velmora.Engine.Templates;

namespace Velmora.Content.Checking.Rules;

/// <summary>A noodle cart has a buff for each slot of its menu.</summary>
public sealed class CartRule : ContentRule
{
    public override bool NeedsSheets => false;

    public override IEnumerable<ContentFault> Check(ContentCheck content) =>
        from menu in content.Components<AdWatchNoodlePopup>()
        from cart in content.Components<NoodleCart>()
        let slots = menu.Component.slots.Length
        where cart.Component.buffs.Count(dish => AdWatchNoodlePopup.BuffOf(dish)?.buffIcon is not null) < slots
        select new ContentFault(
            cart.File.Location,
            $"the cart needs {slots} deliveries that apply a buff with an icon"
        );
}
