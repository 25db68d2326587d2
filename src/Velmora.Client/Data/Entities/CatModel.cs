/*
 * Turns a cat's level and talents into live values for its battle power and for each condition of
 * its next upgrade. InitProperties wires them up: a change of Level switches the conditions over
 * to those of the new next level, read from the sheets and checked against the player's context.
 * The results are deferred properties, so they stay silent until their sources give a first value.
 * Id has to name a row of the cat sheet, which IsValid checks, because nearly everything else
 * reads Row.
 */
using Velmora.Engine.Rendering;

namespace Velmora.Client.Data.Entities;

/// <summary>One cat of a player: its level, its talents, its battle power and whether it can rise.</summary>
public sealed class CatModel : SheetBackedModel, IUpgradable
{
    /// <summary>0 while the cat is not owned.</summary>
    public readonly ReactiveProperty<int> Level = new();
    public readonly ReactiveProperty<bool> IsNew = new(true);

    /// <summary>The talent unlock steps taken so far.</summary>
    public readonly ReactiveProperty<int> UnlockCount = new();
    public readonly ModelCollection<string, TalentModel> Talents = new();

    public DeferredProperty<double> BattlePower { get; } = new();
    public DeferredProperty<double> CatBattlePower { get; } = new();
    public DeferredProperty<double> TalentBattlePower { get; } = new();
    public DeferredProperty<bool> CanUpgrade { get; } = new();
    public DeferredProperty<bool> CanUpgradeTalent { get; } = new();
    public DeferredProperty<bool> CanAffordCost { get; } = new();
    public DeferredProperty<bool> HasRequiredBuilding { get; } = new();
    public DeferredProperty<bool> HasRequiredStage { get; } = new();

    public CatSheet.Row Row => _sheet.Cats.Find(Id.Value)!;

    public override bool IsValid => Row is not null;

    public bool IsOwnedValue => Level.Value > 0;
    public Observable<bool> IsOwned => Level.Select(static level => level > 0);
    public bool IsLeader => Row.Rarity.Row.Id == CatRarity.Leader;
    public Observable<string> Name => _locale.GetTextObserver(Row.Name.Id);
    public Observable<Sprite> Icon => _asset.LoadSprite(Row.Icon);
    public Observable<Sprite> RoleIcon => _asset.LoadSprite($"Role/ui_Role_{Row.Upgrade.Id}");

    public CatUpgradeSheet.Elem? CurrentUpgrade => Row.Upgrade.Row.GetCurrentLv(Level.Value);
    public CatUpgradeSheet.Elem? NextUpgrade => Row.Upgrade.Row.GetNextLv(Level.Value);
    public CostSheet.Row? NextUpgradeCost => NextUpgrade?.UpgradeCost.Ref;

    public ItemSheet.Row CatUpgradeCrystal => Row.UpgradeItem()!;
    public ItemSheet.Row TalentUnlockCrystal => CatUpgradeCrystal;
    public ItemSheet.Row TalentUpgradeCrystal => CatUpgradeCrystal;
    public ItemSheet.Row TalentUpgradeCoin => Row.DuplicateConvert.Row;

    public TalentUnlockSheet.Row? NextTalentUnlockRow => _sheet.TalentUnlocks.GetNextStep(UnlockCount.Value);
    /// <summary>
    /// Also 0 when GetNextStep finds no further step, so a caller that must tell this from a free
    /// step should look at NextTalentUnlockRow.
    /// </summary>
    public double NextTalentUnlockCystalCount => NextTalentUnlockRow?.UnlockRequiredCrystal ?? 0;

    ReactiveProperty<int> IUpgradable.Level => Level;
    bool IUpgradable.CanUpgrade => CanUpgrade.Value;

    public TalentModel GetOrCreateTalent(string talentId)
    {
        if (Talents.TryGetValue(talentId, out var talent))
            return talent;

        // The talent looks its cat up as soon as it is added.
        talent = new TalentModel();
        talent.Id.Value = talentId;
        talent.CatId.Value = Id.Value;
        Talents.Add(talentId, talent);
        return talent;
    }

    public override void InitProperties()
    {
        base.InitProperties();
        // A level without a CurrentUpgrade is filtered out, so the property keeps its last value,
        // or stays silent if it never had one, and BattlePower waits with it.
        Derive(CatBattlePower, Level.Select(_ => CurrentUpgrade).WhereNotNull().Select(level => level.BattlePower));
        // Switch drops the product over the former set of talents whenever the collection gives
        // news, so an added talent joins the product.
        Derive(TalentBattlePower, Talents.AsObservable().Switch(_ => ProductOfTalentFactors()));
        // A cat at 200 with talent factors 1.1 and 1.2 comes to 200 * 1.32 = 264.
        Derive(BattlePower, CatBattlePower.CombineLatest(TalentBattlePower, static (cat, talents) => cat * talents));
        Derive(CanAffordCost, Level.Switch(_ => CanAffordNextLevel()));
        Derive(
            HasRequiredBuilding,
            Level.Switch(_ =>
                _context.HasBuildingLevel(NextUpgrade?.RequiredBuilding.Id, NextUpgrade?.RequiredBuildingLevel ?? 0)
            )
        );
        Derive(HasRequiredStage, Level.Switch(_ => HasClearedRequiredStage()));
        Derive(CanUpgradeTalent, Talents.IsAny(talent => talent.CanUpgrade));
        // All three conditions must hold. A cat that is not owned fails on cost alone, as
        // CanAffordNextLevel gives false for it.
        Derive(
            CanUpgrade,
            Observable.CombineLatest<bool>(HasRequiredBuilding, HasRequiredStage, CanAffordCost).SelectAllTrue()
        );
    }

    protected override IModelCollection[] GetModelFields() => [Talents];

    /// <summary>
    /// The empty case needs its own branch: with no sources to combine there would be no factor,
    /// and BattlePower would never get its second input. The neutral factor 1 leaves the cat's own
    /// power unchanged.
    /// </summary>
    private Observable<double> ProductOfTalentFactors() =>
        Talents.Count == 0
            ? Observable.Return(1.0)
            : Observable
                .CombineLatest(Talents.Values.Select(talent => talent.BattlePower).ToArray<Observable<double>>())
                .Select(static factors => factors.Aggregate(1.0, static (product, factor) => product * factor));

    /// <summary>
    /// Needs both the cost row and the crystals to be affordable. False at level 0 and when no next
    /// level exists. These two are read once per call, which suffices because the caller calls
    /// again on each change of Level.
    /// </summary>
    private Observable<bool> CanAffordNextLevel() =>
        IsOwnedValue && NextUpgrade is { } next
            ? _context
                .CanAffordCost(next.UpgradeCost.Ref)
                .CombineLatest(
                    _context.CanAffordItemCost(CatUpgradeCrystal.Id, next.RequiredCrystal),
                    static (cost, crystals) => cost && crystals
                )
            : Observable.Return(false);

    /// <summary>
    /// A next level that names no stage, or the lack of a next level, counts as met. Otherwise
    /// GetOrCreate supplies a stage model to watch even if the player has none yet, so the
    /// condition can turn true later.
    /// </summary>
    private Observable<bool> HasClearedRequiredStage() =>
        NextUpgrade?.RequiredStage.Id is { Length: > 0 } stageId
            ? _context.Stages.GetOrCreate(stageId).IsCleared
            : Observable.Return(true);
}
