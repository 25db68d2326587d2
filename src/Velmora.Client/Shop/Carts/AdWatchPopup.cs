namespace Velmora.Client.Shop.Carts;

/// <summary>The offer of a cart that has only one thing to sell.</summary>
[Popup("UI/Popup/AdWatchPopup.prefab")]
public sealed class AdWatchPopup : CartPopup<AdWatchPopup.Parameter, CartBase.ReturnType, AdWatchPopup>
{
    public Node OBJ_Bg = null!;

    protected override void OnShowing()
    {
        OBJ_Bg.SelectChild(_parameter.bgTemplate);
        ShowOffer(_parameter.desc, _parameter.purchseId, _parameter.showOnlyAd);
    }

    protected override void Answer(CartBase.ReturnType type) => Hide(type);

    /// <summary>The offer. Its picture is the child of <see cref="OBJ_Bg"/> that it names.</summary>
    public readonly record struct Parameter(string desc, string purchseId, string bgTemplate, bool showOnlyAd);
}
