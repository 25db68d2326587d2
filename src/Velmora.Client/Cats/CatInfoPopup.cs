namespace Velmora.Client.Cats;

/// <summary>Everything about one cat of a list.</summary>
public sealed class CatInfoPopup : BwPopup<CatInfoPopup.Parameter, Unit, CatInfoPopup>
{
    /// <param name="Immutable">For looking only: no level-up and no ranking.</param>
    public readonly record struct Parameter(IReadOnlyList<CatModel> CatModels, int Index, bool Immutable);
}
