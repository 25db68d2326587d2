namespace Velmora.Client.Shop;

/// <summary>The hub's shop page.</summary>
public sealed class ShopTabUI : BwTab
{
    public Button BTN_Close = null!;

    public Observable<Unit> WhenReturn => BTN_Close.WhenClicked;

    public void ScrollTo(string target) { }
}
