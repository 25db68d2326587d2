namespace Velmora.Client.Cats;

/// <summary>The hub's page of cats and items.</summary>
public sealed class InventoryTabUI : BwTab
{
    public Button BTN_Cats_Back = null!;

    public Observable<Unit> WhenReturn => BTN_Cats_Back.WhenClicked;
}
