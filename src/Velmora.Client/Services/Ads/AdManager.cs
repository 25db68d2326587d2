using Velmora.Client.Analytics;
using Velmora.Client.Net;

namespace Velmora.Client.Services.Ads;

/// <summary>The one gate to rewarded videos. Only a result of <see cref="ADResult.SUCCESS"/> has earned the reward.</summary>
public sealed class AdManager : IRewardedVideoListener, IDisposable
{
    private static readonly TimeSpan LoadPatience = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan PlayPatience = TimeSpan.FromMinutes(2);

    public readonly ReactiveProperty<bool> RequestAd = new();
    public readonly ReactiveProperty<bool> AdLoaded = new();

    private readonly Subject<AdResponse> _adEvent = new();
    private readonly SerialDisposable _timeout = new();
    private readonly IRewardedVideos _videos;
    private readonly string _unitId;
    private readonly NetworkProcessingUI _blocker;
    private readonly AlertPopup.Loader _alertPopup;
    private readonly AnalyticsLogic _analytics;
    private readonly LocaleManager _locale;
    private string _currentTrigger = "";

    public AdManager(
        IRewardedVideos videos,
        Config config,
        NetworkProcessingUI blocker,
        AlertPopup.Loader alertPopup,
        AnalyticsLogic analytics,
        LocaleManager locale
    )
    {
        (_videos, _unitId, _blocker) = (videos, config.MopubId, blocker);
        (_alertPopup, _analytics, _locale) = (alertPopup, analytics, locale);
        videos.Initialize(_unitId, this);
    }

    /// <summary>Every result, whoever asked. Subscribe to the first before calling <see cref="ShowAD"/>.</summary>
    public Observable<AdResponse> WhenEvent => _adEvent;

    /// <summary>Does nothing while a video is on its way.</summary>
    /// <param name="trigger">The placement, for analytics.</param>
    public void ShowAD(string trigger)
    {
        if (RequestAd.Value)
            return;

        _currentTrigger = trigger;
        Log.Debug(nameof(ShowAD));
        _analytics.AdStart(trigger);
        RequestAd.Value = true;
        _blocker.Show(showSpinner: true);
        if (AdLoaded.Value)
        {
            Play();
            return;
        }

        FailAfter(LoadPatience);
        _videos.Request(_unitId);
    }

    /// <summary>Shows a video, and tells whether it has earned its reward.</summary>
    public async Task<bool> Watch(string trigger)
    {
        var response = WhenEvent.FirstAsync();
        ShowAD(trigger);
        return (await response).result == ADResult.SUCCESS;
    }

    public void Dispose() => _timeout.Dispose();

    void IRewardedVideoListener.OnInitialized() => _videos.Request(_unitId);

    void IRewardedVideoListener.OnLoaded()
    {
        // A preload and a request may both arrive, and must not play two videos.
        if (AdLoaded.Value)
            return;

        Log.Debug("A rewarded video has loaded.");
        AdLoaded.Value = true;
        if (RequestAd.Value)
            Play();
    }

    void IRewardedVideoListener.OnFailedToLoad(string error) => Fail(error);

    void IRewardedVideoListener.OnFailedToPlay(string error) => Fail(error);

    void IRewardedVideoListener.OnRewarded()
    {
        _analytics.AdComplete(_currentTrigger);
        Publish(new(ADResult.SUCCESS));
    }

    void IRewardedVideoListener.OnClosed()
    {
        Publish(new(ADResult.CLOSE));
        _videos.Request(_unitId);
    }

    private void Play()
    {
        FailAfter(PlayPatience);
        _videos.Show(_unitId);
    }

    private void FailAfter(TimeSpan patience) =>
        _timeout.Disposable = Observable
            .Timer(patience, GameTime.RealProvider)
            .Subscribe(_ => Fail("The video service did not answer."));

    private void Fail(string error)
    {
        Log.Debug(error);
        _analytics.AdFail(_currentTrigger, error);
        if (RequestAd.Value)
            _alertPopup.Show(_locale.GetText("T_Ad_Fail"));
        Publish(new(ADResult.FAIL, error));
    }

    private void Publish(AdResponse response)
    {
        _timeout.Disposable = null;

        // Without a request the blocker is somebody else's, such as the purchase that the reward has just started.
        if (RequestAd.Value)
            _blocker.Hide();
        RequestAd.Value = AdLoaded.Value = false;
        _adEvent.OnNext(response);
    }
}
