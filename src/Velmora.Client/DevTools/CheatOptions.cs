/*
 * Turns sheet rows into entries for the selection popup, with the row's id as the value that a
 * choice returns. Names, colours and the enabled state are observables from the locale and the
 * user's models, which is how an open list keeps up. CheatPopup enumerates a list at the click
 * that opens it.
 */
using Velmora.Engine.Maths;
using Option = Velmora.Client.Shell.Ui.Dialogs.SelectPopup.Option;

namespace Velmora.Client.DevTools;

/// <summary>The lists that the cheats choose from. Their entries follow the player's state while a list is open.</summary>
internal sealed class CheatOptions(SheetContainer sheet, UserModel user, LocaleManager locale)
{
    /// <summary>
    /// Stands in the cat list beside real cat ids, so CheatPopup tests for it before it sends an
    /// id.
    /// </summary>
    public const string AllCats = "ALL";

    private static readonly Color Cleared = new(0.42f, 0.78f, 0.29f);
    private static readonly Color NotCleared = new(0.91f, 0.33f, 0.29f);

    public IEnumerable<CatSheet.Row> Roster => sheet.Cats.Where(cat => cat.ShowInRoster);

    public IEnumerable<Option> MissingCats => Cats(owned: false).Prepend(new(AllCats));

    public IEnumerable<Option> OwnedCats => Cats(owned: true);

    public IEnumerable<Option> Missions => Enum.GetNames<MissionType>().Select(name => Named(name, name));

    public IEnumerable<Option> Purchases => sheet.Purchase.Select(row => Named(row.Id, row.Id));

    public IEnumerable<Option> Buildings => sheet.Buildings.Select(row => Named(row.Id, row.Id));

    public IEnumerable<Option> Items => sheet.Items.Select(row => Named(row.Id, row.Name.Id));

    /// <summary>
    /// GetOrCreate gives even a stage without progress a model to observe.
    /// </summary>
    public IEnumerable<Option> Stages =>
        sheet.Stages.Select(row => new Option(
            row.Id,
            locale.GetTextObserver(row.Name.Id).Select(name => $"{row.Id}\n{name}"),
            Color: user.Stages.GetOrCreate(row.Id).IsCleared.Select(isCleared => isCleared ? Cleared : NotCleared)
        ));

    public IEnumerable<Option> Portraits =>
        sheet.Portraits.Select(row =>
            Named(row.Id, row.Name.Id, user.Portraits.GetOrCreate(row.Id).IsAcquired.Select(has => !has))
        );

    /// <summary>
    /// An entry is enabled while ownership equals the argument: with owned false, a missing cat
    /// gives false == false and can be chosen.
    /// </summary>
    private IEnumerable<Option> Cats(bool owned) =>
        Roster.Select(row =>
            Named(row.Id, row.Name.Id, user.Cats.GetOrCreate(row.Id).IsOwned.Select(has => has == owned))
        );

    private Option Named(string id, string? key, Observable<bool>? interactable = null) =>
        new(id, locale.GetTextObserver(key), interactable);
}
