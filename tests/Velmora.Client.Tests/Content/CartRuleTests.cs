/*
 * Narrows the menu of the shipped content from all dishes to Herb alone and expects CartRule to
 * report one fault, that the cart needs 3.
 */
using Velmora.Content.Checking;
using Velmora.Content.Checking.Rules;

namespace Velmora.Client.Tests.Content;

public sealed class CartRuleTests
{
    [Fact]
    public async Task A_cart_with_fewer_dishes_than_slots_is_found()
    {
        using var scratch = ScratchRepository.OfShipped(text => text.Replace("buffs: Menu/*", "buffs: Menu/Herb"));

        var faults = new CartRule().Check(await ContentCheck.OpenAsync(scratch.Folders));

        Assert.Contains("the cart needs 3", Assert.Single(faults).Message);
    }
}
