namespace Velmora.Client.Services.Ads;

/// <summary>A service that plays videos for rewards. It reports to its listener on the main thread.</summary>
public interface IRewardedVideos
{
    void Initialize(string unitId, IRewardedVideoListener listener);

    /// <summary>Starts to load a video.</summary>
    void Request(string unitId);

    /// <summary>Plays the loaded video, over everything that the game draws.</summary>
    void Show(string unitId);
}
