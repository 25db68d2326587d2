/*
 * Copies the change set of a server answer into the player model and then saves the model.
 * Initialize subscribes ApplyChanges to the stub's WhenApplyChanges, so the methods that make
 * calls do not invoke it themselves. A null field means unchanged: the Set overloads and the ??
 * lines keep the present value, while the collections go to their mappers.
 */
using Velmora.Client.Data.Mapping;

namespace Velmora.Client.Net;

// The writing of an answer's change set into the player model. Views hear of the values in this order.
public sealed partial class NetworkLogic
{
    private static void Set<T>(ReactiveProperty<T> target, T? value)
        where T : struct
    {
        // Null leaves the property alone, but zero is a real value: a SoftCurrency of 0 empties
        // the balance.
        if (value is { } changed)
            target.Value = changed;
    }

    /// <summary>
    /// Unlike the generic overload, this one assigns even on null, writing the present value back.
    /// </summary>
    private static void Set(TimeModel target, DateTime? value) => target.Value = value ?? target.Value;

    private void ApplyChanges(ChangesDto changes)
    {
        var user = User;
        user.AccessToken.Value = changes.AccessToken ?? user.AccessToken.Value;
        user.Name.Value = changes.Name ?? user.Name.Value;
        user.UserPortrait.Value = changes.UserPortrait ?? user.UserPortrait.Value;
        Set(user.SoftCurrency, changes.SoftCurrency);
        Set(user.HardCurrency, changes.HardCurrency);
        Set(user.Stamina, changes.Stamina);
        Set(user.StaminaChargedAt, changes.StaminaChargedAt);
        Set(user.LastShopPurchasedAt, changes.LastShopPurchasedAt);
        Set(user.IdleRewardClaimedAt, changes.IdleRewardClaimedAt);
        Set(user.DailyDungeonRewarded, changes.DailyDungeonRewarded);
        Set(user.LastDailyDungeonEnteredAt, changes.LastDailyDungeonEnteredAt);
        if (changes.AdventureSeed is { } seed)
            user.SetAdventureSeed(seed);
        Set(user.WheelCount, changes.WheelCount);
        // The clearing comes before the wheel mapper below, so wheels sent in the same answer are
        // not wiped. A missing count is null, which does not equal 0, and clears nothing.
        if (changes.WheelCount == 0)
            user.Wheels.Clear();
        Set(user.Star, changes.Star);

        mapper.Building.MapModel(changes.Buildings, user.Buildings);
        mapper.Cat.MapModel(changes.Cats, user.Cats);
        mapper.Deck.MapModel(changes.Decks, user.Decks);
        mapper.Item.MapModel(changes.Items, user.Items);
        mapper.Portrait.MapModel(changes.Portraits, user.Portraits);
        mapper.Achievement.MapModel(changes.Achievements, user.Achievements);
        mapper.Stage.MapModel(changes.Stages, user.Stages);
        mapper.Mail.MapModel(changes.Mails, user.Mails);
        mapper.DailyReward.MapModel(changes.DailyRewards, user.DailyRewards);
        mapper.AccountLink.MapModel(changes.AccountLinks, user.AccountLinks);
        mapper.SuperPass.MapModel(changes.SuperPasses, user.SuperPasses);
        mapper.Wheel.MapModel(changes.Wheels, user.Wheels);
        mapper.ShopPurchase.MapModel(changes.ShopPurchases, user.ShopPurchases);
        mapper.Tutorial.MapModel(changes.Tutorials, user.Tutorials);
        mapper.Chapter.MapModel(changes.Chapters, user.Chapters);
        // Saved last, so that the stored model holds the whole change set.
        model.Save();
    }
}
