/*
 * Takes a parameter whose pass row the caller must set; the tab may stay null.
 */
namespace Velmora.Client.Shop;

/// <summary>The season pass.</summary>
public sealed class SuperPassPopup : BwPopup<SuperPassPopup.Parameter, Unit, SuperPassPopup>
{
    public sealed class Parameter
    {
        public SuperPassSheet.Row superPassRow = null!;
        public int? tab;
    }
}
