namespace Velmora.Server.Players;

/// <summary>Builds a request's change set by comparing the player with how the request found them.</summary>
internal sealed class ChangeTracker(UserDto user)
{
    private readonly UserDto _before = WireJson.Read<UserDto>(WireJson.Write(user))!;
    private readonly HashSet<object> _resent = [];
    private bool _resendsAll;

    /// <summary>Includes records even if they end up unchanged, because the client may have altered its copies.</summary>
    public void Resend(params IEnumerable<object> records) => _resent.UnionWith(records);

    public void ResendAll() => _resendsAll = true;

    public ChangesDto Collect() =>
        new()
        {
            // The client charges stamina and pays automatic production by itself, so these are always set right.
            Stamina = user.Stamina,
            StaminaChargedAt = user.StaminaChargedAt,
            SoftCurrency = user.SoftCurrency,
            HardCurrency = user.HardCurrency,

            // A seed restarts the client's generator and a wheel count of 0 clears its wheel: only real changes go out.
            AdventureSeed = user.AdventureSeed != _before.AdventureSeed ? user.AdventureSeed : null,
            WheelCount = Value(u => u.WheelCount) ?? (_before.Wheels.Count > 0 && user.Wheels.Count == 0 ? 0 : null),

            Name = user.Name != _before.Name ? user.Name : null,
            UserPortrait = user.UserPortrait != _before.UserPortrait ? user.UserPortrait : null,
            LastShopPurchasedAt = Value(u => u.LastShopPurchasedAt),
            IdleRewardClaimedAt = Value(u => u.IdleRewardClaimedAt),
            DailyDungeonRewarded = Value(u => u.DailyDungeonRewarded),
            LastDailyDungeonEnteredAt = Value(u => u.LastDailyDungeonEnteredAt),
            Star = Value(u => u.Star),
            Buildings = Records(u => u.Buildings),
            Cats = Records(u => u.Cats),
            Decks = Records(u => u.Decks),
            Items = Records(u => u.Items),
            Portraits = Records(u => u.Portraits),
            Achievements = Records(u => u.Achievements),
            Mails = Records(u => u.Mails),
            Stages = Records(u => u.Stages),
            DailyRewards = Records(u => u.DailyRewards),
            AccountLinks = Records(u => u.AccountLinks),
            SuperPasses = Records(u => u.SuperPasses),
            ShopPurchases = Records(u => u.ShopPurchases),
            Wheels = Records(u => u.Wheels),
            Tutorials = Records(u => u.Tutorials),
            Chapters = Records(u => u.Chapters),
        };

    private T? Value<T>(Func<UserDto, T> select)
        where T : struct, IEquatable<T> => _resendsAll || !select(user).Equals(select(_before)) ? select(user) : null;

    private List<T>? Records<T>(Func<UserDto, List<T>> select)
        where T : class
    {
        var unchanged = select(_before).Select(WireJson.Write).ToHashSet();
        var changed = select(user)
            .FindAll(record => _resendsAll || _resent.Contains(record) || !unchanged.Contains(WireJson.Write(record)));
        return changed.Count > 0 ? changed : null;
    }
}
