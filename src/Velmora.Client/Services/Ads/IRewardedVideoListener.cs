namespace Velmora.Client.Services.Ads;

/// <summary>What an <see cref="IRewardedVideos"/> reports. A video that is watched to its end rewards, and then closes.</summary>
public interface IRewardedVideoListener
{
    void OnInitialized();
    void OnLoaded();
    void OnFailedToLoad(string error);
    void OnFailedToPlay(string error);
    void OnRewarded();
    void OnClosed();
}
