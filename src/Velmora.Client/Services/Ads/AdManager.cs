namespace Velmora.Client.Services.Ads;

/// <summary>The one gate to rewarded videos.</summary>
public sealed class AdManager
{
    private readonly Subject<AdResponse> _adEvent = new();

    public Observable<AdResponse> WhenEvent => _adEvent;

    public void ShowAD(string trigger) => _adEvent.OnNext(new(ADResult.FAIL));
}
