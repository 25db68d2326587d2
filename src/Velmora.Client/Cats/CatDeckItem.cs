/*
 * Looks up the cat whose Index equals this slot's in the deck of the given type and follows its
 * icon, or hides the image if there is none; the deck itself is read just once for each Init.
 */
namespace Velmora.Client.Cats;

/// <summary>One slot of the current deck.</summary>
public sealed class CatDeckItem : BwUI
{
    public Image Icon = null!;
    public bool showPopup = true;
    public bool initOnStart = true;
    public int index;

    [Inject]
    private readonly ModelContainer _model = null!;

    public void Init(DeckType type)
    {
        var slot = _model.User.CurrentCats(type).Value.FirstOrDefault(cat => cat.Index == index);
        Icon.SetActive(slot is not null);
        if (slot is not null)
            _model.User.Cats.GetOrCreate(slot.CatId).Icon.SubscribeToImage(Icon).AddTo(this);
    }
}
