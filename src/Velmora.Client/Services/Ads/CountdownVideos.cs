namespace Velmora.Client.Services.Ads;

/// <summary>The desktop's stand-in for rewarded videos: a <see cref="CountdownCard"/>.</summary>
public sealed class CountdownVideos(AssetManager asset, Container container) : IRewardedVideos
{
    private const string CardAddress = "UI/Rewards/CountdownCard.prefab";

    private IRewardedVideoListener _listener = null!;
    private Task<CountdownCard?>? _loading;
    private CountdownCard? _card;

    public void Initialize(string unitId, IRewardedVideoListener listener)
    {
        _listener = listener;
        listener.OnInitialized();
    }

    public void Request(string unitId) => Load().Forget();

    public void Show(string unitId)
    {
        if (_card.IsAlive())
            _card.Play(Finish);
        else
            _listener.OnFailedToPlay("The countdown card is not loaded.");
    }

    private async Task Load()
    {
        _card = await (_loading ??= asset.InitTemplate(CardAddress, CreateCard));
        if (_card is not null)
        {
            _listener.OnLoaded();
            return;
        }

        _loading = null;
        _listener.OnFailedToLoad("The countdown card could not be loaded.");
    }

    private CountdownCard CreateCard(Node template)
    {
        var card = container.Instantiate(template.RequireComponent<CountdownCard>(), new Placement { Inactive = true });
        card.Node.KeepAcrossScenes = true;
        return card;
    }

    private void Finish(bool wasWatched)
    {
        if (wasWatched)
            _listener.OnRewarded();
        _listener.OnClosed();
    }
}
