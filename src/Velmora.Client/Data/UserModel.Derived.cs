/*
 * Turns the player's stored state into live values that follow it. InitProperties readies the
 * collections, then runs one wiring method for each topic; these build observables from
 * collections, properties and sheet rows, and pass them to Derive, which makes a property follow
 * its source. Several flags are themselves sources of broader flags, so a change in one item
 * travels up to a badge. The subscriptions are held in _disposables and end when the model is
 * disposed.
 */
using Velmora.Core.Data.Annotations;

namespace Velmora.Client.Data;

// The values that follow from the player's state: team power, and the flags behind the lobby's badges.
public sealed partial class UserModel
{
    [RowId(typeof(PurchaseSheet))]
    public const string RecruitProduct = "Catbox_Normal_Daily";

    [RowId(typeof(PurchaseSheet))]
    private const string DailyAdProduct = "Town_ad_Daily";

    [RowId(typeof(PurchaseSheet))]
    private const string DailyChestProduct = "RoyalChest_1_Daily";

    /// <summary>
    /// Stands in as the key while no season runs, so CurrentSuperPass still holds a model.
    /// IncreaseMissionScoreOffline stops at such a pass because its SuperPassRow is null.
    /// </summary>
    private const string NoSeasonId = "dummy";

    /// <summary>
    /// Having any one of these lights HasAnyRandomCoin; a coin missing from this list does not
    /// count.
    /// </summary>
    [RowId(typeof(ItemSheet))]
    private static readonly string[] RandomCoinIds =
    [
        "catCoin_Random",
        "catCoin_Leader",
        "catCoin_Common",
        "catCoin_Rare",
        "catCoin_Epic",
    ];

    public DeferredProperty<IReadOnlyList<DeckCatModel>> CurrentNormalCats { get; } = new();
    public DeferredProperty<IReadOnlyList<DeckCatModel>> CurrentDailyCats { get; } = new();
    public DeferredProperty<bool> HasNormalLeaderCat { get; } = new();
    public DeferredProperty<bool> HasDailyLeaderCat { get; } = new();
    public DeferredProperty<double> CurrentNormalTeamBattlePower { get; } = new();
    public DeferredProperty<double> CurrentDailyTeamBattlePower { get; } = new();
    public DeferredProperty<double> TotalBattlePower { get; } = new();
    /// <summary>
    /// Zero while stamina is full or no charge time is set.
    /// </summary>
    public DeferredProperty<TimeSpan> NextStaminaChargesIn { get; } = new();

    public DeferredProperty<bool> IsAnyBuildingCollectable { get; } = new();
    public DeferredProperty<bool> IsAnyBuildingCanUpgrade { get; } = new();
    public DeferredProperty<bool> HasAnyBuilding { get; } = new();
    public DeferredProperty<bool> IsAnyBuildingNotification { get; } = new();

    public DeferredProperty<bool> IsAnyNewCat { get; } = new();
    public DeferredProperty<bool> IsAnyUpgradeableCat { get; } = new();
    public DeferredProperty<bool> IsAnyUpgradeableNormalCat { get; } = new();
    public DeferredProperty<bool> IsAnyCatNotification { get; } = new();
    public DeferredProperty<bool> IsAnyInventoryNotification { get; } = new();

    public DeferredProperty<bool> IsAnyMail { get; } = new();
    public DeferredProperty<bool> HasAnyNewPortrait { get; } = new();
    public DeferredProperty<bool> IsAnyNews { get; } = new();
    public DeferredProperty<bool> IsAnyNewPurchase { get; } = new();

    /// <summary>The running season's pass; between seasons, a pass without a row.</summary>
    public DeferredProperty<SuperPassModel> CurrentSuperPass { get; } = new();
    public DeferredProperty<bool> IsCurrentSuperPassPurchased { get; } = new();
    public DeferredProperty<bool> IsSuperPassHasDailyReward { get; } = new();
    public DeferredProperty<bool> IsSuperPassHasNormalReward { get; } = new();
    public DeferredProperty<bool> IsSuperPassHasPremiumReward { get; } = new();
    public DeferredProperty<bool> IsSuperPassHasCompletedMission { get; } = new();
    public DeferredProperty<bool> IsAnySuperPassReward { get; } = new();
    public DeferredProperty<bool> IsAnySuperPassNotification { get; } = new();

    public DeferredProperty<bool> HasDailyAd { get; } = new();
    public DeferredProperty<bool> HasDailyRoyalChest { get; } = new();
    public DeferredProperty<bool> HasRecruitNotification { get; } = new();
    public DeferredProperty<bool> HasAnyRandomCoin { get; } = new();
    public DeferredProperty<bool> IsAnyShopNotification { get; } = new();

    /// <summary>Readies the collections and wires the derived values. From here on stamina refills by itself.</summary>
    public void InitProperties()
    {
        // The collections come first, since the derivations below build on their elements, such as
        // each cat's BattlePower.
        foreach (var collection in Collections)
            collection.InitProperties();

        DeriveTeam(DeckType.Normal, HasNormalLeaderCat);
        DeriveTeam(DeckType.Daily, HasDailyLeaderCat);
        // The sum is rebuilt whenever Cats emits, so a cat added since then joins it.
        Derive(TotalBattlePower, Cats.AsObservable().Switch(SumOfOwnedPower));
        // This subscription is what refills stamina; the remaining time is its by-product. With an
        // interval of 300 seconds and 700 elapsed, Refresh adds 2 points, moves the charge time on
        // by 600 seconds and gives 200 seconds, unless the maximum is reached first.
        Derive(NextStaminaChargesIn, ProcessStaminaCharge());
        DeriveBuildingFlags();
        DeriveCatFlags();
        DeriveInboxFlags();
        DeriveSuperPassFlags();
        DeriveShopFlags();
    }

    /// <summary>
    /// CombineLatest gives nothing until each flag has emitted once, so a single silent source
    /// holds back the whole result.
    /// </summary>
    private static Observable<bool> AnyOf(params Observable<bool>[] flags) =>
        Observable.CombineLatest(flags).SelectAnyTrue();

    private static Observable<bool> AllOf(params Observable<bool>[] flags) =>
        Observable.CombineLatest(flags).SelectAllTrue();

    // A cat that is not owned has no power to report, and would keep the sum waiting for ever.
    private static Observable<double> SumOfOwnedPower(ModelCollection<string, CatModel> cats) =>
        Observable
            .CombineLatest(
                cats.Values.Select(cat => cat.IsOwned.Switch(owned => owned ? cat.BattlePower : Observable.Return(0.0)))
                    .ToArray()
            )
            .Select(static powers => powers.Sum());

    /// <summary>
    /// Wire new derived values through here: a subscription kept outside _disposables would not end
    /// with the model.
    /// </summary>
    private void Derive<T>(DeferredProperty<T> property, Observable<T> source) =>
        _disposables.Add(property.Follow(source));

    private void DeriveTeam(DeckType deckType, DeferredProperty<bool> hasLeader)
    {
        var team = CurrentCats(deckType);
        // The emitted index is ignored because CurrentDeck reads the property itself. Switch then
        // leaves the old deck's cats for those of the newly chosen deck, which is created empty if
        // missing.
        Derive(team, CurrentDeckIndex(deckType).Switch(_ => CurrentDeck(deckType).Cats));
        // A cat id without a sheet row compares as null and so is no leader; an empty team gives
        // false.
        Derive(
            hasLeader,
            team.Select(cats => cats.Any(cat => _sheet.Cats.Find(cat.CatId)?.Rarity.Row.Id == CatRarity.Leader))
        );
        Derive(CurrentTeamBattlePower(deckType), team.Switch(GetContext().BattlePowerOf));
    }

    private void DeriveBuildingFlags()
    {
        Derive(IsAnyBuildingCollectable, Buildings.IsAny(building => building.ProductionStack.Select(n => n > 0)));
        Derive(IsAnyBuildingCanUpgrade, Buildings.IsAny(building => building.CanUpgrade));
        // Level 0 means not built, so the mere presence of an entry is not enough.
        Derive(HasAnyBuilding, Buildings.IsAny(building => building.Level.Select(level => level > 0)));
        Derive(IsAnyBuildingNotification, AnyOf(IsAnyBuildingCollectable, IsAnyBuildingCanUpgrade));
    }

    private void DeriveCatFlags()
    {
        // Both flags are needed, because GetOrCreate can add an entry for a cat the player does
        // not own.
        Derive(IsAnyNewCat, Cats.IsAny(cat => AllOf(cat.IsOwned, cat.IsNew)));
        Derive(IsAnyUpgradeableCat, Cats.IsAny(cat => cat.CanUpgrade));
        // Covers only the chosen normal deck. A deck slot supplies just the cat's id here; whether
        // it can be upgraded is known by the model in Cats.
        Derive(
            IsAnyUpgradeableNormalCat,
            CurrentNormalCats.Switch(team => AnyOf([.. team.Select(cat => Cats.GetOrCreate(cat.CatId).CanUpgrade)]))
        );
        Derive(IsAnyCatNotification, AnyOf(IsAnyNewCat, IsAnyUpgradeableCat));
        // GetOrCreate gives each coin a model to watch, even one the player has never held.
        Derive(HasAnyRandomCoin, AnyOf([.. RandomCoinIds.Select(id => Items.GetOrCreate(id).HasItem)]));
        Derive(IsAnyInventoryNotification, AnyOf(IsAnyNewCat, HasAnyRandomCoin));
    }

    private void DeriveInboxFlags()
    {
        // A mail counts while it is unreceived and had not expired when Received last emitted.
        Derive(IsAnyMail, Mails.IsAny(mail => mail.Received.Select(received => !received && !mail.IsExpired)));
        Derive(HasAnyNewPortrait, Portraits.IsAny(portrait => AllOf(portrait.IsAcquired, portrait.IsNew)));
        // Any difference counts, not only a higher number: seen 4 against 5 in the sheet lights
        // the flag, and so does 6 against 5.
        Derive(IsAnyNews, NewsVersion.Select(seen => seen != _sheet.Constants.GetInt(GameConstants.NewsURL_Version)));
    }

    private void DeriveSuperPassFlags()
    {
        // The season is looked up again each second of game time, so a change of season arrives
        // without a new login. DistinctUntilChanged passes on only a changed id; otherwise the
        // pass would be fetched again every second.
        var season = TimeModel
            .SyncedTime()
            .Select(_ => _sheet.SuperPass.GetCurrentEvent(TimeModel.Now)?.Id ?? NoSeasonId)
            .DistinctUntilChanged();
        // Looks the pass up again when either the collection or the season emits.
        Derive(
            CurrentSuperPass,
            SuperPasses.AsObservable().CombineLatest(season, static (passes, id) => passes.GetOrCreate(id))
        );
        // Switch moves these flags to the new pass when the season changes, so the old one no
        // longer affects them.
        Derive(IsCurrentSuperPassPurchased, CurrentSuperPass.Switch(pass => pass.IsPurchased));
        Derive(IsSuperPassHasDailyReward, CurrentSuperPass.Switch(pass => pass.IsAnyDailyRewardClaimable()));
        Derive(IsSuperPassHasNormalReward, CurrentSuperPass.Switch(pass => pass.IsAnyNormalMissionClaimable()));
        Derive(IsSuperPassHasPremiumReward, CurrentSuperPass.Switch(pass => pass.IsAnyPremiumMissionClaimable()));
        Derive(IsSuperPassHasCompletedMission, CurrentSuperPass.Switch(pass => pass.IsMissionComplete));
        // Covers mission rewards only; the daily reward joins in the notification flag below.
        Derive(IsAnySuperPassReward, AnyOf(IsSuperPassHasNormalReward, IsSuperPassHasPremiumReward));
        Derive(IsAnySuperPassNotification, AnyOf(IsSuperPassHasDailyReward, IsAnySuperPassReward));
    }

    private void DeriveShopFlags()
    {
        Derive(IsAnyNewPurchase, ShopPurchases.IsAny(purchase => purchase.IsNew));
        // The product's model is created if absent, so the flag works before any purchase was
        // recorded.
        Derive(HasDailyAd, ShopPurchases.GetOrCreate(DailyAdProduct).HasNotification);
        Derive(HasDailyRoyalChest, ShopPurchases.GetOrCreate(DailyChestProduct).HasNotification);
        Derive(HasRecruitNotification, ShopPurchases.GetOrCreate(RecruitProduct).HasNotification);
        // HasRecruitNotification is not part of this, so a recruit offer alone does not light the
        // shop's flag.
        Derive(IsAnyShopNotification, AnyOf(IsAnyNewPurchase, HasDailyAd, HasDailyRoyalChest));
    }
}
