/*
 * Checks that an ad reports its result once and gives the screen free again. The first test uses
 * the game's own AdManager, whose card can be skipped or run out. The second builds another one on
 * a video service that stays silent.
 */
using R3;
using Velmora.Client.Net;
using Velmora.Client.Services.Ads;
using Velmora.Client.Shell.Ui.Dialogs;
using Velmora.Client.Tests.Shop;
using Velmora.Engine.Containers;
using Velmora.Testing;

namespace Velmora.Client.Tests.Services;

public sealed class AdTests : TownPlayerTest
{
    private bool IsBlocked => Game.Resolve<NetworkProcessingUI>().IsShowing;

    [Fact]
    public void A_skipped_card_earns_nothing_and_one_that_runs_out_earns_once()
    {
        var ads = Game.Resolve<AdManager>();
        using var results = ads.WhenEvent.Select(response => response.result).ToLiveList();

        var skipped = ads.Watch("Shop");
        Game.Advance(1);
        Game.Tap("BTN_Skip");
        Assert.False(Game.Run(skipped));

        // The second request comes while the first ad is still open, yet the results below hold a
        // single SUCCESS.
        ads.ShowAD("Shop");
        Assert.True(Game.Run(ads.Watch("Stamina")));
        Game.Advance(20);
        Assert.Equal([ADResult.CLOSE, ADResult.SUCCESS, ADResult.CLOSE], results);
        Assert.False(IsBlocked);
    }

    [Fact]
    public void A_service_that_never_reports_fails_and_releases_the_blocker()
    {
        using var ads = Game.Resolve<Container>().Create<AdManager>(new SilentVideos());
        // Subscribed before the ad is asked for, so the result cannot be missed.
        var response = ads.WhenEvent.FirstAsync();
        ads.ShowAD("Revive");
        Assert.True(IsBlocked);

        Assert.Equal(ADResult.FAIL, Game.Run(response).result);
        Game.Tap(Settled<AlertPopup>().BTN_Confirm);
        Assert.False(IsBlocked || ads.RequestAd.Value);
    }

    /// <summary>
    /// Never calls its listener, so only the manager itself can end the request.
    /// </summary>
    private sealed class SilentVideos : IRewardedVideos
    {
        public void Initialize(string unitId, IRewardedVideoListener listener) { }

        public void Request(string unitId) { }

        public void Show(string unitId) { }
    }
}
