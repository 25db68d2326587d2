namespace Velmora.Server.Players;

/// <summary>
/// One account for the length of one request. Handlers change its records freely: the change set is found by
/// comparison, and a refusal drops the whole object unsaved.
/// </summary>
internal sealed class Player(RuleContext context, PlayerState state)
{
    public PlayerState State { get; } = state;

    public UserDto User => State.User;

    public SheetContainer Sheets => context.Sheets;

    public DateTime Now => context.Now;

    public SeededRandom Random => context.Random;

    public ChangeTracker Changes { get; } = new(state.User);

    /// <summary>When the account was last heard from before this request.</summary>
    public DateTime PreviousAccess { get; } = state.LastAccessedAt;

    /// <summary>Stamina that came due since the last request but did not fit under the maximum.</summary>
    public int SpilledStamina { get; private set; }

    /// <summary>Pays what time has earned. The client does the same by itself, so this precedes every cost check.</summary>
    public BuildingRewardDto CatchUp(TimeSpan? productionLimit = null, IReadOnlyList<BuildingDto>? paidOnDevice = null)
    {
        State.LastAccessedAt = Now;
        ChargeStamina();
        return this.CollectAutomaticBuildings(productionLimit, paidOnDevice);
    }

    public int Constant(GameConstants key) => Sheets.Constants.GetInt(key);

    public string? ConstantText(GameConstants key) => Sheets.Constants.GetString(key);

    public CatDto? FindCat(string id) => User.Cats.Find(cat => cat.Id == id);

    public CatDto OwnedCat(string id) =>
        FindCat(id) ?? throw new Refusal(Errors.NotOwned, "The player does not own this cat.");

    public BuildingDto? FindBuilding(string id) => User.Buildings.Find(building => building.Id == id);

    public StageDto? FindStage(string id) => User.Stages.Find(stage => stage.Id == id);

    public double ItemCount(string? id) => User.Items.Find(item => item.Id == id)?.Count ?? 0;

    /// <summary>True also for no stage at all, which is how the sheets say that nothing is required.</summary>
    public bool HasCleared(string? stageId) =>
        string.IsNullOrEmpty(stageId) || FindStage(stageId)?.ClearedAt is not null;

    /// <summary>True also for no building at all.</summary>
    public bool HasBuilding(string? id, int level) =>
        string.IsNullOrEmpty(id) || (FindBuilding(id)?.Level ?? 0) >= level;

    public ItemDto Item(string id) => User.Items.FindOrAdd(item => item.Id == id, () => new() { Id = id });

    public StageDto Stage(string id) => User.Stages.FindOrAdd(stage => stage.Id == id, () => new() { Id = id });

    public BuildingDto Building(string id) =>
        User.Buildings.FindOrAdd(building => building.Id == id, () => new() { Id = id, ProducedAt = Now });

    public AchievementDto Achievement(string id) =>
        User.Achievements.FindOrAdd(record => record.AchievementId == id, () => new() { AchievementId = id });

    public SuperPassDto Pass(string seasonId) =>
        User.SuperPasses.FindOrAdd(
            pass => pass.SeasonId == seasonId,
            () =>
                new()
                {
                    SeasonId = seasonId,
                    DailyRewards = [],
                    NormalRewards = [],
                    PremiumRewards = [],
                }
        );

    private void ChargeStamina()
    {
        var interval = TimeSpan.FromSeconds(Constant(GameConstants.StaminaChargeInterval));
        var due = Production.IntervalsSince(User.StaminaChargedAt, Now, interval);
        var room = Math.Max(0, Constant(GameConstants.MaxStamina) - User.Stamina);
        var charged = Math.Min(due, room);
        SpilledStamina = due - charged;
        User.Stamina += charged;
        // While stamina is full the clock stays at now, so that the next charge starts when something is spent.
        User.StaminaChargedAt = due < room ? User.StaminaChargedAt + interval * due : Now;
    }
}
