namespace Velmora.Client.Data.Entities;

/// <summary>One of the player's teams: a leader in slot 0 and followers in the slots after it.</summary>
public sealed class DeckModel : ModelCollectionItem<string>
{
    public readonly ReactiveProperty<int> DeckIndex = new();
    public readonly ReactiveProperty<DeckType> DeckType = new();

    /// <summary>Always replaced as a whole.</summary>
    public readonly ReactiveProperty<IReadOnlyList<DeckCatModel>> Cats = new([]);

    /// <summary>The deck was written while the server was out of reach, and waits for its upload.</summary>
    public readonly ReactiveProperty<bool> OfflineChanged = new();

    public override bool IsValid => true;

    public static string KeyOf(DeckType deckType, int index) => $"{deckType}{index}";
}
