/*
 * Pictures a noodle sale, a hired mercenary and the noodle cart in the cavern, in three trials
 * with auto control off; each tap needs the popup that the visit or tap before it opened.
 */
using Velmora.Client.Shop.Carts;
using Velmora.Testing.Runs;

namespace Velmora.Testing.Screens;

/// <summary>The two merchants: their rooms, their offers and what they hand over.</summary>
public sealed class CartsScript : ScreenScript
{
    protected override void Play()
    {
        // Comes before the first trial, which would otherwise enter the town with the default
        // player.
        Game.EnterTown(Player.Late);
        var run = Game.StartTrial("cart_noodles", auto: false);
        Picture(nameof(NoodleCart), after: 2);
        Game.VisitCart(run);
        Game.Tap(Game.WaitFor<NoodleSlot>().BTN_Button);
        Picture(nameof(AdWatchNoodlePopup));
        Game.Tap("BTN_ConfirmHC");
        Picture($"{nameof(NoodleCart)}-served");

        Game.VisitCart(Game.StartTrial("cavern_mercenary", auto: false));
        Picture(nameof(AdWatchPopup));
        Game.Tap("BTN_ConfirmHC");
        Picture($"{nameof(Mercenary)}-hired");

        Game.StartTrial("cavern_noodles", auto: false);
        Picture($"{nameof(NoodleCart)}-cavern", after: 2);
    }
}
