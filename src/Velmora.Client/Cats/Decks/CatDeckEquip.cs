namespace Velmora.Client.Cats.Decks;

/// <summary>A slot of the player's own deck, with a button each for filling it, replacing its cat and looking at it.</summary>
public sealed class CatDeckEquip : DeckSlot
{
    public Button BTN_Equip = null!;
    public Button BTN_Cat = null!;
    public Button BTN_Replace = null!;
    public Label? TXT_Name;

    protected override void OnFirstFrame()
    {
        Follow(_model.User.GetContext(), deckType);
        _bindings.Add(
            Disposable.Combine(
                BTN_Cat.OnClick(OpenInfo),
                BTN_Info.OnClick(OpenInfo),
                BTN_Replace.OnClick(OpenChoice),
                BTN_Equip.OnClick(OpenChoice)
            )
        );
    }

    protected override void SetData(CatModel? cat)
    {
        base.SetData(cat);
        TXT_Name?.Localize(cat?.Row.Name.Id);
        BTN_Cat.SetActive(cat is not null);
        BTN_Info.SetActive(cat is not null);
        BTN_Replace.SetActive(cat is not null);
        BTN_Equip.SetActive(cat is null);
    }
}
