namespace Velmora.Client.Services.Ads;

/// <summary>How a rewarded video ended.</summary>
public enum ADResult
{
    SUCCESS,
    FAIL,
    CLOSE,
}
