namespace Velmora.Client.Data.Entities;

/// <summary>An entity whose fixed half is a row of a sheet, with the services that reading and showing that row takes.</summary>
public abstract class SheetBackedModel : ModelCollectionItem<string>
{
    [Inject]
    private protected readonly SheetContainer _sheet = null!;

    [Inject]
    private protected readonly LocaleManager _locale = null!;

    [Inject]
    private protected readonly AssetManager _asset = null!;

    /// <summary>The player to whom the entity belongs.</summary>
    [Inject]
    private protected readonly ModelContext _context = null!;
}
