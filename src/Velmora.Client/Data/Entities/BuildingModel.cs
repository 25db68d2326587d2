using Velmora.Client.Town;
using Velmora.Engine.Rendering;

namespace Velmora.Client.Data.Entities;

/// <summary>One building of a player: its level, its production and what its next level needs.</summary>
public sealed class BuildingModel : SheetBackedModel, IUpgradable
{
    /// <summary>0 while the building is not built.</summary>
    public readonly ReactiveProperty<int> Level = new();

    /// <summary>The units that wait to be collected.</summary>
    public readonly ReactiveProperty<int> ProductionStack = new();
    public readonly TimeModel ProducedAt = new();
    public readonly ReactiveProperty<bool> IsNew = new(true);

    private readonly Subject<RewardPackageDto> _whenAutoCollect = new();
    private readonly Subject<Unit> _whenFinishUpgrade = new();
    private RewardPackageDto? _payout;
    private DateTime? _producedAtStart;

    [Inject]
    private readonly BuildingUpgradeLogic _upgradeLogic = null!;

    public DeferredProperty<string> ProductionStatus { get; } = new();
    public DeferredProperty<float> ProductionProgress { get; } = new();
    public DeferredProperty<TimeSpan> NextProductionIn { get; } = new();
    public DeferredProperty<bool> CanUpgrade { get; } = new();
    public DeferredProperty<bool> CanAffordUpgradeCost { get; } = new();

    /// <summary>Whether the next level is affordable when its soft currency is left aside.</summary>
    public DeferredProperty<bool> CanAffordUpgradeCostExclusiveSC { get; } = new();
    public DeferredProperty<bool> SatisfiesAllRequirements { get; } = new();
    public DeferredProperty<bool> HasRequiredBuilding { get; } = new();
    public DeferredProperty<bool> HasRequiredStar { get; } = new();

    public BuildingSheet.Row Row => _sheet.Buildings.Find(Id.Value)!;

    public override bool IsValid => Row is not null;

    public BuildingUpgradeSheet.Elem? CurrentUpgrade => Levels.GetCurrentLv(Level.Value);
    public BuildingUpgradeSheet.Elem? NextUpgrade => Levels.GetNextLv(Level.Value);
    public CostSheet.Row? NextUpgradeCost => NextUpgrade?.UpgradeCost.Ref;
    public Observable<string> Name => _locale.GetTextObserver(Row.Name.Id);
    public Observable<Sprite> Image => Level.Switch(_ => _asset.LoadSprite((CurrentUpgrade ?? Levels[0]).Image));

    /// <summary>Each payout of a building that collects by itself, told once its production time has moved on.</summary>
    public Observable<RewardPackageDto> WhenAutoCollect => _whenAutoCollect;
    public Observable<Unit> WhenFinishUpgrade => _whenFinishUpgrade;

    /// <summary>
    /// The production time that the model started with. For a model from the save file, this device has paid the
    /// building itself up to then, if it collects by itself; what it pays at once after that is time spent away.
    /// </summary>
    public DateTime? ProducedAtStart => _producedAtStart;

    ReactiveProperty<int> IUpgradable.Level => Level;
    bool IUpgradable.CanUpgrade => CanUpgrade.Value;

    private BuildingUpgradeSheet.Row Levels => Row.Upgrade.Row;

    /// <summary>Tells the town that the server has confirmed an upgrade.</summary>
    public void NotifyFinishUpgrade() => _whenFinishUpgrade.OnNext(Unit.Default);

    public override void InitProperties()
    {
        _producedAtStart = ProducedAt.Value;
        Derive(NextProductionIn, Level.Switch(_ => ProcessCharge()));
        Derive(ProductionStatus, _locale.ToTimeFormat(NextProductionIn, "T_Full"));
        Derive(ProductionProgress, Frames.Update.Select(_ => CalcProgress()));
        Derive(CanAffordUpgradeCost, Level.Switch(_ => _context.CanAffordCost(NextUpgradeCost)));
        Derive(
            CanAffordUpgradeCostExclusiveSC,
            Level.Switch(_ => _context.CanAffordCost(NextUpgradeCost, exclude: [CostType.SoftCurrency]))
        );
        Derive(
            HasRequiredBuilding,
            Level.Switch(_ =>
                _context.HasBuildingLevel(NextUpgrade?.RequiredBuilding.Id, NextUpgrade?.RequiredBuildingLevel ?? 0)
            )
        );
        Derive(
            HasRequiredStar,
            Level.CombineLatest(_context.Star, (_, star) => star >= (NextUpgrade?.RequiredStar ?? 0))
        );
        Derive(
            SatisfiesAllRequirements,
            Observable.CombineLatest<bool>(HasRequiredBuilding, HasRequiredStar).SelectAllTrue()
        );
        Derive(
            CanUpgrade,
            Observable.CombineLatest<bool>(SatisfiesAllRequirements, CanAffordUpgradeCost).SelectAllTrue()
        );
    }

    private Observable<TimeSpan> ProcessCharge()
    {
        if (CurrentUpgrade is not { } level)
            return Observable.Return(TimeSpan.FromSeconds(Levels[0].ProductionInterval));

        var interval = TimeSpan.FromSeconds(level.ProductionInterval);
        return Row.AutoCollect
            ? ProducedAt.ProcessCharge(count => ReceiveRewardOffline(level, count), interval).Do(_ => AnnouncePayout())
            : ProducedAt.ProcessCharge(ProductionStack, level.MaxStack, interval);
    }

    private bool ReceiveRewardOffline(BuildingUpgradeSheet.Elem level, int count)
    {
        // A held upgrade may still be rolled back, so the backlog waits until it has ended.
        if (_upgradeLogic.IsPerforming)
            return false;

        _payout = new RewardPackageDto();
        _context.ReceiveRewardOffline(level.Reward.Id!, count, _payout, _sheet, default);
        return true;
    }

    // Saved on its news, the player's state holds the payout and the production time that has moved past it together.
    private void AnnouncePayout()
    {
        if (_payout is not { } package)
            return;
        _payout = null;
        _whenAutoCollect.OnNext(package);
    }

    private float CalcProgress()
    {
        if (CurrentUpgrade is not { } level || ProducedAt.Value is not { } producedAt)
            return 0;
        if (ProductionStack.Value >= level.MaxStack)
            return 1;

        // Units arrive on the clock's ticks, so the bar counts from the next whole second.
        var start = producedAt.AddTicks(TimeSpan.TicksPerSecond - producedAt.Ticks % TimeSpan.TicksPerSecond);
        return (float)((TimeModel.Now - start).TotalSeconds / level.ProductionInterval);
    }
}
