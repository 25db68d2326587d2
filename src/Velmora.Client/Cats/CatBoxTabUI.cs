namespace Velmora.Client.Cats;

/// <summary>The hub's page of cat boxes.</summary>
public sealed class CatBoxTabUI : BwTab
{
    public Button BTN_Close = null!;

    public Observable<Unit> WhenReturn => BTN_Close.WhenClicked;
}
