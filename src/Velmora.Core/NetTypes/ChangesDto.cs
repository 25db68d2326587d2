/*
 * Collects, during one call, the pieces of player state that the call altered. Single values are
 * assigned directly, while a whole record goes through Add, where the argument's type selects the
 * overload and so the list. Because values are absolute and not differences, applying the same
 * change twice ends in the same state. Add neither searches for nor replaces an earlier record, so
 * adding one building twice leaves two entries, in the order of the calls.
 */
namespace Velmora.Core.NetTypes;

/// <summary>The part of the player's state that a call changed: absolute values and whole records. Null means unchanged.</summary>
public sealed class ChangesDto
{
    public string? AccessToken { get; set; }
    public string? Name { get; set; }
    public string? UserPortrait { get; set; }
    /// <summary>
    /// Zero is a change like any other: 0 reports that no stamina is left, whereas null says
    /// nothing about stamina.
    /// </summary>
    public int? Stamina { get; set; }
    public DateTime? StaminaChargedAt { get; set; }
    public int? AdventureSeed { get; set; }
    public double? SoftCurrency { get; set; }
    public long? HardCurrency { get; set; }
    public DateTime? LastShopPurchasedAt { get; set; }
    public DateTime? IdleRewardClaimedAt { get; set; }
    public int? DailyDungeonRewarded { get; set; }
    public DateTime? LastDailyDungeonEnteredAt { get; set; }
    public int? WheelCount { get; set; }
    public int? Star { get; set; }
    public List<BuildingDto>? Buildings { get; set; }
    public List<CatDto>? Cats { get; set; }
    public List<DeckDto>? Decks { get; set; }
    public List<ItemDto>? Items { get; set; }
    public List<PortraitDto>? Portraits { get; set; }
    public List<AchievementDto>? Achievements { get; set; }
    public List<MailDto>? Mails { get; set; }
    public List<StageDto>? Stages { get; set; }
    public List<DailyRewardDto>? DailyRewards { get; set; }
    public List<AccountLinkDto>? AccountLinks { get; set; }
    public List<SuperPassDto>? SuperPasses { get; set; }
    public List<ShopPurchaseDto>? ShopPurchases { get; set; }
    public List<WheelDto>? Wheels { get; set; }
    public List<TutorialDto>? Tutorials { get; set; }
    public List<ChapterDto>? Chapters { get; set; }

    /// <summary>
    /// The list is created by the first Add, so a kind of record that nothing touched stays null
    /// and reads as unchanged; starting with empty lists would lose that distinction.
    /// </summary>
    public void Add(BuildingDto building) => (Buildings ??= []).Add(building);

    public void Add(CatDto cat) => (Cats ??= []).Add(cat);

    public void Add(DeckDto deck) => (Decks ??= []).Add(deck);

    public void Add(ItemDto item) => (Items ??= []).Add(item);

    public void Add(PortraitDto portrait) => (Portraits ??= []).Add(portrait);

    public void Add(AchievementDto achievement) => (Achievements ??= []).Add(achievement);

    public void Add(MailDto mail) => (Mails ??= []).Add(mail);

    public void Add(StageDto stage) => (Stages ??= []).Add(stage);

    public void Add(DailyRewardDto dailyReward) => (DailyRewards ??= []).Add(dailyReward);

    public void Add(AccountLinkDto accountLink) => (AccountLinks ??= []).Add(accountLink);

    public void Add(SuperPassDto superPass) => (SuperPasses ??= []).Add(superPass);

    public void Add(ShopPurchaseDto shopPurchase) => (ShopPurchases ??= []).Add(shopPurchase);

    public void Add(WheelDto wheel) => (Wheels ??= []).Add(wheel);

    public void Add(TutorialDto tutorial) => (Tutorials ??= []).Add(tutorial);

    public void Add(ChapterDto chapter) => (Chapters ??= []).Add(chapter);
}
