/*
 * Passes one deck type on to its slots, on the first frame or, with initOnStart off, only when
 * Init is called from outside.
 */
namespace Velmora.Client.Cats;

/// <summary>The current deck of one kind.</summary>
public sealed class CatDeck : BwUI
{
    public CatDeckItem[] UI_CatDeckItem = [];
    public bool initOnStart = true;
    public DeckType deckType;

    public void Init(DeckType type)
    {
        foreach (var slot in UI_CatDeckItem)
            slot.Init(type);
    }

    protected override void OnFirstFrame()
    {
        if (initOnStart)
            Init(deckType);
    }
}
