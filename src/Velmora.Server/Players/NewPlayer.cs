/*
 * Builds the state of a new account and the records for a single cat or deck. Create wraps an
 * empty user in a Player first, because the grants that follow work on a Player, and then adds
 * achievements, cats, decks, portrait and starting reward. Cat and Deck only return new records;
 * storing them is up to the caller.
 */
namespace Velmora.Server.Players;

/// <summary>What an account and a cat start with.</summary>
internal static class NewPlayer
{
    public static Player Create(RuleContext context, string id, long serviceNo, string name)
    {
        var player = new Player(
            context,
            new PlayerState { User = EmptyUser(context, id, serviceNo, name), LastAccessedAt = context.Now }
        );
        var sheets = context.Sheets;
        player.OpenAchievements();

        // The constant must name an existing preset with a leader, as the null-forgiving operators
        // check nothing at run time.
        var preset = sheets.CatTeamPresets.Find(player.ConstantText(GameConstants.InitialTeamPreset))!;
        // The leader comes first because Deck turns list positions into slots: a leader and two
        // followers get the indexes 0, 1 and 2.
        List<string> team = [preset.Leader.Id!, .. preset.Followers.Select(follower => follower.Id!)];
        foreach (var catId in team)
            player.Grant(RewardType.Cat, catId, 1);
        // Goes through the enum, so a new DeckType gives new accounts a deck without a change
        // here. Deck builds fresh records on each call, so the decks start alike but can be
        // changed separately.
        foreach (var type in Enum.GetValues<DeckType>())
            player.User.Decks.Add(Deck(type, team));

        player.Grant(RewardType.Portrait, player.User.UserPortrait, 1);
        player.Grant(sheets.Rewards.Find(player.ConstantText(GameConstants.InitialRewardId)));
        // Comes after the starting reward so that it only tops up: with a maximum of 50, a stamina
        // of 20 becomes 50 and one of 80 stays.
        player.User.Stamina = Math.Max(player.User.Stamina, player.Constant(GameConstants.MaxStamina));
        return player;
    }

    /// <summary>
    /// A cat without a talent set gets an empty list. Every slot gets a record, and one without
    /// AutoUnlock has no unlock time.
    /// </summary>
    public static CatDto Cat(CatSheet.Row cat, DateTime now) =>
        new()
        {
            Id = cat.Id,
            Level = 1,
            Talents =
            [
                .. (cat.TalentSet.Ref?.Arr ?? []).Select(slot => new TalentDto
                {
                    Id = slot.Talent.Id!,
                    CatId = cat.Id,
                    UnlockedAt = slot.AutoUnlock ? now : null,
                }),
            ],
        };

    public static DeckDto Deck(DeckType type, IEnumerable<string> team) =>
        new()
        {
            DeckType = type,
            Cats = [.. team.Select((catId, slot) => new DeckCatDto { CatId = catId, Index = slot })],
        };

    /// <summary>
    /// The lists start empty rather than null because later code adds to them and ChangeTracker
    /// enumerates them without a null check. The portrait is only named here; Create grants it
    /// afterwards.
    /// </summary>
    private static UserDto EmptyUser(RuleContext context, string id, long serviceNo, string name) =>
        new()
        {
            Id = id,
            ServiceNo = serviceNo,
            Name = name,
            UserPortrait = context.Sheets.Constants.GetString(GameConstants.InitialPortrait)!,
            StaminaChargedAt = context.Now,
            // The client cannot price an offer or count dungeon runs while these two are unset.
            LastShopPurchasedAt = context.Now,
            LastDailyDungeonEnteredAt = context.Now.AddDays(-2),
            IdleRewardClaimedAt = context.Now,
            AdventureSeed = context.Random.Next(),
            Buildings = [],
            Cats = [],
            Decks = [],
            Items = [],
            Achievements = [],
            Portraits = [],
            Mails = [],
            Chapters = [],
            Stages = [],
            AccountLinks = [],
            SuperPasses = [],
            ShopPurchases = [],
            Wheels = [],
            Tutorials = [],
        };
}
