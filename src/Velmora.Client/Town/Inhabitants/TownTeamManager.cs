namespace Velmora.Client.Town.Inhabitants;

/// <summary>The place where the cats of the current deck stand.</summary>
public sealed class TownTeamManager : Component
{
    public readonly ReactiveProperty<DeckType> currentDeckType = new(DeckType.Normal);

    /// <summary>A light of the team's own, for whoever shows the team by itself.</summary>
    public Node? lightObject;
    public List<TownDeckItem> deckItems = [];

    protected override void OnCreated() => lightObject?.SetActive(false);

    protected override void OnFirstFrame() =>
        currentDeckType
            .Subscribe(deckType =>
            {
                foreach (var (index, item) in deckItems.Index())
                    item.SetData(deckType, index);
            })
            .AddTo(this);
}
