/*
 * Gathers the player's account data, balances, timers and owned records into one object, which
 * AuthLoginResponse carries as its User. It holds data only and checks nothing itself. The
 * collections start as null until the record is filled, except for DailyRewards.
 */
namespace Velmora.Core.NetTypes;

/// <summary>The whole player, as the login answer carries it.</summary>
public sealed class UserDto
{
    public string Id { get; set; } = null!;
    public string AccessToken { get; set; } = null!;
    public long ServiceNo { get; set; }
    public string Name { get; set; } = null!;
    public string UserPortrait { get; set; } = null!;
    public int Stamina { get; set; }
    public DateTime StaminaChargedAt { get; set; }
    public DateTime LastShopPurchasedAt { get; set; }
    public DateTime IdleRewardClaimedAt { get; set; }
    public int DailyDungeonRewarded { get; set; }
    public DateTime LastDailyDungeonEnteredAt { get; set; }
    public int AdventureSeed { get; set; }
    /// <summary>
    /// A double, so fractions are possible, as in RewardDto.Amount; HardCurrency is a long and
    /// holds whole numbers only.
    /// </summary>
    public double SoftCurrency { get; set; }
    public long HardCurrency { get; set; }
    public int WheelCount { get; set; }
    public int Star { get; set; }
    public List<BuildingDto> Buildings { get; set; } = null!;
    public List<CatDto> Cats { get; set; } = null!;
    public List<DeckDto> Decks { get; set; } = null!;
    public List<ItemDto> Items { get; set; } = null!;
    public List<AchievementDto> Achievements { get; set; } = null!;
    public List<PortraitDto> Portraits { get; set; } = null!;
    public List<MailDto> Mails { get; set; } = null!;
    public List<ChapterDto> Chapters { get; set; } = null!;
    public List<StageDto> Stages { get; set; } = null!;
    public List<AccountLinkDto> AccountLinks { get; set; } = null!;
    public List<SuperPassDto> SuperPasses { get; set; } = null!;
    public List<ShopPurchaseDto> ShopPurchases { get; set; } = null!;
    public List<WheelDto> Wheels { get; set; } = null!;
    public List<TutorialDto> Tutorials { get; set; } = null!;
    /// <summary>
    /// Starts empty, so an answer that lacks this member still leaves a list to read. An explicit
    /// null in the JSON replaces it all the same.
    /// </summary>
    public List<DailyRewardDto> DailyRewards { get; set; } = [];
}
