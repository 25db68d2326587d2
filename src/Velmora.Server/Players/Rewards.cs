namespace Velmora.Server.Players;

/// <summary>The one place where a player is given something.</summary>
internal static class Rewards
{
    /// <summary>The most units of a reward that one request may roll.</summary>
    public const int MaxCount = PurchasePurchaseRequest.MaxCount;

    /// <summary>Rolls a reward row at the player's star level and grants it. No row gives an empty package.</summary>
    public static RewardPackageDto Grant(this Player player, RewardSheet.Row? reward, int count = 1) =>
        player.Grant(reward, count, new RewardOption { random = player.Random });

    public static RewardPackageDto Grant(
        this Player player,
        RewardSheet.Row? reward,
        int count,
        RewardOption option,
        RewardTag tag = RewardTag.Normal
    )
    {
        if (reward is null)
            return new RewardPackageDto();

        option.growingLevel = player.User.Star;
        var lines = player.Sheets.Rewards.UnpackReward(reward.Id, count, option, player.Sheets);
        return new RewardPackageDto { RewardId = reward.Id, Items = player.Grant(lines, tag) };
    }

    public static List<RewardDto> Grant(this Player player, IEnumerable<RolledReward> lines, RewardTag tag)
    {
        var granted = new List<RewardDto>();
        foreach (var (type, specifier, amount, dropTag) in lines)
        {
            foreach (var line in player.Grant(type, specifier, amount))
            {
                (line.Tag, line.ItemDropTag) = (tag, dropTag);
                granted.Add(line);
            }
        }
        return granted;
    }

    /// <summary>Grants one line and gives the lines that the player really got for it.</summary>
    public static List<RewardDto> Grant(this Player player, RewardType type, string? specifier, double amount)
    {
        var sheets = player.Sheets;
        var line = new RewardDto
        {
            Type = type,
            Specifier = specifier,
            Amount = amount,
        };
        if (Balances.Of(type) is { } balance)
        {
            if (type == RewardType.Item)
                Refusal.Known(sheets.Items.Find(specifier), "item");
            player.SetBalance(
                balance,
                specifier,
                player.Balance(balance, specifier) + Balances.InUnitsOf(balance, amount)
            );
            return [line];
        }

        switch (type)
        {
            case RewardType.Cat:
                return player.GrantCat(Refusal.Known(sheets.Cats.Find(specifier), "cat"));
            case RewardType.Portrait:
                return player.GrantPortrait(Refusal.Known(sheets.Portraits.Find(specifier), "portrait"));
            case RewardType.Package:
                return player.Grant(Refusal.Known(sheets.Rewards.Find(specifier), "reward"), Units(amount)).Items;
            case RewardType.Purchase:
                return player
                    .Grant(Refusal.Known(sheets.Purchase.Find(specifier), "offer").Reward.Ref, Units(amount))
                    .Items;
            case RewardType.SuperPass:
                player.Pass(Refusal.Known(sheets.SuperPass.Find(specifier), "season").Id).IsPurchased = true;
                break;
            case RewardType.Wheel:
                player.State.SpareSpins = Math.Min(player.State.SpareSpins + Units(amount), MaxCount);
                break;
        }
        return [line];
    }

    public static void RequireCount(int count) =>
        Refusal.Unless(
            count is >= 1 and <= MaxCount,
            Errors.InvalidRequest,
            $"The count must be between 1 and {MaxCount}."
        );

    private static int Units(double amount) => (int)Math.Round(Math.Min(amount, MaxCount), MidpointRounding.ToEven);

    private static List<RewardDto> GrantCat(this Player player, CatSheet.Row cat)
    {
        var line = new RewardDto
        {
            Type = RewardType.Cat,
            Specifier = cat.Id,
            Amount = 1,
        };
        if (player.FindCat(cat.Id) is not null)
            return cat.DuplicateConvert.Ref is { } coin
                ? InPlaceOf(line, player.Grant(RewardType.Item, coin.Id, cat.DuplicateConvertCount))
                : [];

        player.User.Cats.Add(NewPlayer.Cat(cat, player.Now));
        player.Score(MissionType.CollectCat, cat.Id, 1);
        return [line];
    }

    private static List<RewardDto> GrantPortrait(this Player player, PortraitSheet.Row portrait)
    {
        var line = new RewardDto
        {
            Type = RewardType.Portrait,
            Specifier = portrait.Id,
            Amount = 1,
        };
        if (player.User.Portraits.Exists(owned => owned.Id == portrait.Id))
            return InPlaceOf(line, player.Grant(RewardType.SoftCurrency, null, portrait.DuplicateConvert));

        player.User.Portraits.Add(new PortraitDto { Id = portrait.Id, AcquiredAt = player.Now });
        return [line];
    }

    private static List<RewardDto> InPlaceOf(RewardDto duplicate, List<RewardDto> compensation)
    {
        compensation[0].Original = duplicate;
        return compensation;
    }
}
