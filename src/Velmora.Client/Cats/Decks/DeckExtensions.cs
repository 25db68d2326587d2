namespace Velmora.Client.Cats.Decks;

/// <summary>What the deck views ask of a player.</summary>
public static class DeckExtensions
{
    /// <summary>The cat in one slot of the current deck; none while the slot is empty.</summary>
    public static Observable<CatModel?> CatInSlot(this ModelContext context, DeckType type, int index) =>
        context
            .CurrentCats(type)
            .Select(team => team.FirstOrDefault(entry => entry.Index == index))
            .Select(entry => entry is null ? null : context.Cats.GetOrCreate(entry.CatId));

    public static IDisposable SubscribeToPower(this Observable<double> power, Label label) =>
        power.Select(static value => value.FormatBigNumber(floor: false)).SubscribeToText(label);
}
