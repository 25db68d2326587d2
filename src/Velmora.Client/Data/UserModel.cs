using Velmora.Client.Run;

namespace Velmora.Client.Data;

/// <summary>
/// The signed-in player's whole state. The server's records and the offline rules write it; features read and bind it.
/// </summary>
public sealed partial class UserModel : IDisposable
{
    public readonly ReactiveProperty<string> Id = new("");
    public readonly ReactiveProperty<string?> AccessToken = new();
    public readonly ReactiveProperty<long> ServiceNo = new();
    public readonly ReactiveProperty<string> Name = new("");
    public readonly ReactiveProperty<string> UserPortrait = new("");
    public readonly ReactiveProperty<int> CurrentNormalDeckIndex = new();
    public readonly ReactiveProperty<int> CurrentDailyDeckIndex = new();
    public readonly ReactiveProperty<double> SoftCurrency = new();
    public readonly ReactiveProperty<long> HardCurrency = new();
    public readonly ReactiveProperty<int> Stamina = new();
    public readonly TimeModel StaminaChargedAt = new();
    public readonly TimeModel LastShopPurchasedAt = new();
    public readonly TimeModel IdleRewardClaimedAt = new();
    public readonly ReactiveProperty<int> DailyDungeonRewarded = new();
    public readonly TimeModel LastDailyDungeonEnteredAt = new();

    /// <summary>Draws the rooms and loot of runs. Its whole state is saved, so a restart continues the sequence.</summary>
    public readonly ReactiveProperty<SeededRandom> AdventureRandom = new(new SeededRandom(0));
    public readonly ReactiveProperty<int> AdventureSeed = new();
    public readonly ReactiveProperty<int> WheelCount = new();
    public readonly ReactiveProperty<int> Star = new();

    public readonly ModelCollection<string, BuildingModel> Buildings = new();
    public readonly ModelCollection<string, CatModel> Cats = new();
    public readonly ModelCollection<string, ItemModel> Items = new();
    public readonly ModelCollection<string, DeckModel> Decks = new();
    public readonly ModelCollection<string, PortraitModel> Portraits = new();
    public readonly ModelCollection<long, MailModel> Mails = new();
    public readonly ModelCollection<string, AchievementModel> Achievements = new();
    public readonly ModelCollection<AuthType, AccountLinkModel> AccountLinks = new();
    public readonly ModelCollection<string, StageModel> Stages = new();
    public readonly ModelCollection<string, DailyRewardModel> DailyRewards = new();
    public readonly ModelCollection<string, SuperPassModel> SuperPasses = new();
    public readonly ModelCollection<string, ShopPurchaseModel> ShopPurchases = new();
    public readonly ModelCollection<string, WheelModel> Wheels = new();
    public readonly ModelCollection<string, TutorialModel> Tutorials = new();
    public readonly ModelCollection<string, ChapterModel> Chapters = new();
    public readonly ModelCollection<string, DailyDungeonModel> DailyDungeons = new();

    /// <summary>Stage results made while the server was out of reach, oldest first.</summary>
    public readonly ReactiveList<AdventureResultDto> OfflineResults = new();

    /// <summary>An entry paid offline, which the next upload must claim even if its run was given up.</summary>
    public readonly ReactiveProperty<bool> PaidEntryOffline = new();

    /// <summary>A tutorial finished offline, which the next upload must record even when nothing else waits.</summary>
    public readonly ReactiveProperty<bool> FinishedTutorialOffline = new();
    public readonly ReactiveProperty<int> NewsVersion = new();
    public ResumeModel? ResumeData;

    private readonly CompositeDisposable _disposables = [];

    [Inject]
    private readonly SheetContainer _sheet = null!;

    /// <summary>What the buildings produced by themselves before the login, kept until the town has shown it.</summary>
    public BuildingRewardDto? AutoCollectReward { get; set; }

    public DeckModel CurrentNormalDeck => CurrentDeck(DeckType.Normal);
    public DeckModel CurrentDailyDeck => CurrentDeck(DeckType.Daily);
    public IEnumerable<CatModel> OwnedCats => Cats.Values.Where(static cat => cat.IsOwnedValue);
    public string ServiceNoStr => ServiceNo.Value.ToString("00000000", CultureInfo.InvariantCulture);

    /// <summary>Negative for a purchase in the past; the shop's price tiers are written for that sign.</summary>
    public TimeSpan LastShopPurchasedBefore =>
        (LastShopPurchasedAt.Value ?? throw new InvalidOperationException("The player has not logged in yet."))
        - TimeModel.Now;

    public Observable<bool> IsAnyAchievementCompletable => Achievements.IsAny(static model => model.IsCleared);

    private int MaxStamina => _sheet.Constants.GetInt(GameConstants.MaxStamina);

    private IModelCollection[] Collections =>
        [
            Buildings,
            Cats,
            Items,
            Decks,
            Portraits,
            Mails,
            Achievements,
            AccountLinks,
            Stages,
            DailyRewards,
            SuperPasses,
            ShopPurchases,
            Wheels,
            Tutorials,
            Chapters,
            DailyDungeons,
        ];

    public ModelContext GetContext() => new UserModelContext(this);

    public ReactiveProperty<int> CurrentDeckIndex(DeckType deckType) =>
        deckType == DeckType.Normal ? CurrentNormalDeckIndex : CurrentDailyDeckIndex;

    /// <summary>The chosen deck of the type; an empty one is added when it does not exist yet.</summary>
    public DeckModel CurrentDeck(DeckType deckType) =>
        Decks.GetOrCreate(DeckModel.KeyOf(deckType, CurrentDeckIndex(deckType).Value));

    public DeferredProperty<IReadOnlyList<DeckCatModel>> CurrentCats(DeckType deckType) =>
        deckType == DeckType.Normal ? CurrentNormalCats : CurrentDailyCats;

    public DeferredProperty<double> CurrentTeamBattlePower(DeckType deckType) =>
        deckType == DeckType.Normal ? CurrentNormalTeamBattlePower : CurrentDailyTeamBattlePower;

    /// <summary>Starts the generator over, also when the seed is the same as before.</summary>
    public void SetAdventureSeed(int seed)
    {
        AdventureRandom.Value = new SeededRandom(seed);
        AdventureSeed.Value = seed;
    }

    /// <summary>Refills stamina while subscribed, and gives the time to the next point.</summary>
    public Observable<TimeSpan> ProcessStaminaCharge() =>
        StaminaChargedAt.ProcessCharge(
            Stamina,
            MaxStamina,
            TimeSpan.FromSeconds(_sheet.Constants.GetInt(GameConstants.StaminaChargeInterval))
        );

    public Observable<bool> CanAffordItemCost(string specifier, double? amount) =>
        amount is { } needed
            ? Items.GetOrCreate(specifier).Count.Select(count => count >= needed)
            : Observable.Return(true);

    /// <summary>Whether every line of the cost is covered. Lines that take no balance, such as an advert, always are.</summary>
    public Observable<bool> CanAffordCost(CostSheet.Row? cost, CostType[]? include = null, CostType[]? exclude = null)
    {
        if (cost is null)
            return Observable.Return(false);

        var conditions = cost.Where(line =>
                include?.Contains(line.Type) != false && exclude?.Contains(line.Type) != true
            )
            .Select(CanAfford)
            .DefaultIfEmpty(Observable.Return(true));
        return Observable.CombineLatest(conditions.ToArray()).SelectAllTrue();
    }

    /// <summary>What a reward can give at the player's star level.</summary>
    public IEnumerable<RewardSheet.Elem> WalkReward(string rewardId, bool checkChest) =>
        _sheet.Rewards.WalkReward(rewardId, new RewardOption { growingLevel = Star.Value }, checkChest);

    public IEnumerable<T> WalkReward<T>(string rewardId, Func<RewardSheet.Elem, float?, T> formatter) =>
        _sheet.Rewards.WalkReward(rewardId, new RewardOption { growingLevel = Star.Value }, formatter);

    /// <summary>Keeps a snapshot of the run. A run that cannot be continued leaves none, not an empty one.</summary>
    public void SaveResumeData(AdventureModel adventureModel)
    {
        if (_sheet.Constants.GetInt(GameConstants.EnableResume) != 1)
            return;

        var snapshot = new ResumeModel();
        ResumeData = snapshot.Save(adventureModel) ? snapshot : null;
    }

    public void ClearResumeData() => ResumeData = null;

    public void Dispose()
    {
        _disposables.Dispose();
        foreach (var collection in Collections)
            collection.Dispose();
    }

    [Inject]
    private void Inject(Container container)
    {
        var scope = GetContext().BeginScope(container);
        _disposables.Add(scope);
        foreach (var collection in Collections)
            collection.Inject(scope);
    }

    private Observable<bool> CanAfford(CostSheet.Elem line) =>
        line.Type switch
        {
            CostType.SoftCurrency => SoftCurrency.Select(balance => balance >= line.Amount),
            CostType.HardCurrency => HardCurrency.Select(balance => balance >= line.Amount),
            CostType.Stamina => Stamina.Select(balance => balance >= line.Amount),
            CostType.Item => CanAffordItemCost(line.Specifier!, line.Amount),
            _ => Observable.Return(true),
        };
}
