/*
 * Pictures both tabs of the pass and its offer, then buys it through the network logic and
 * pictures the tabs again. The purchase and claims skip the shop's interface, so the pages have to
 * pick up the changes themselves.
 */
using Velmora.Client.Net;
using Velmora.Client.Shop.Pass;

namespace Velmora.Testing.Screens;

/// <summary>The season pass, before and after it is bought.</summary>
public sealed class PassScript : ScreenScript
{
    private const string Season = "Season_2026";

    protected override GameSetup Adjust(GameSetup setup) =>
        setup with
        {
            StartTime = new(2026, 1, 3, 18, 0, 0, DateTimeKind.Utc),
        };

    protected override void Play()
    {
        Game.EnterTown(Player.Late);
        var network = Game.Resolve<NetworkLogic>();
        Game.Run(network.SuperPassSkip(Season));
        Game.Tap("BTN_SuperPass");
        Picture(nameof(SuperPassDaily), after: 1.5f);
        Game.Tap("TOG_Mission");
        Picture(nameof(SuperPassMission), after: 1.5f);
        Game.Tap("BTN_Title");
        Picture(nameof(SuperPassBuyPopup));
        Game.WaitFor<SuperPassBuyPopup>().Close();

        Game.Run(network.Purchase("Pass_2026"));
        Game.Run(network.SuperPassDaily(Season, 1));
        Game.Run(network.SuperPassClaim(Season, default, 0));
        // The mission tab is still selected from before, so it comes first this time.
        Picture($"{nameof(SuperPassMission)}-bought");
        Game.Tap("TOG_Daily");
        Picture($"{nameof(SuperPassDaily)}-bought", after: 1.5f);
    }
}
