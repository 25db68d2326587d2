/*
 * Binds a cat's talents to the slots in sheet order and returns the bindings as one disposable,
 * which the caller must end before showing another cat.
 */
namespace Velmora.Client.Cats.Talents;

/// <summary>The row of a cat's talents.</summary>
[AutoMapping]
public sealed class CatTalentPanel : BwUI
{
    public CatTalentItem[] UI_CatTalentItem = [];

    /// <returns>What ends the slots' bindings.</returns>
    public IDisposable UpdateData(CatModel cat, bool immutable, AssetSync sync)
    {
        CompositeDisposable bindings = [];
        var talents = cat.Row.TalentSet.Row;
        foreach (var (slot, entry) in UI_CatTalentItem.Zip(talents))
            slot.UpdateData(cat.GetOrCreateTalent(entry.Talent.Row.Id), immutable, sync).AddTo(bindings);

        // Visibility waits for the sync to complete. With two talents and three slots, slots 0 and
        // 1 show and slot 2 hides.
        sync.WhenComplete.Subscribe(_ =>
            {
                foreach (var (index, slot) in UI_CatTalentItem.Index())
                    slot.SetActive(index < talents.Count);
            })
            .AddTo(bindings);
        return bindings;
    }
}
