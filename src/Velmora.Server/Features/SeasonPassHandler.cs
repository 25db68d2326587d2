/*
 * Pays out the season pass: daily gifts, normal and premium mission rewards, and a bonus for a
 * finished run. The claiming methods go through Running, which insists that the season is under
 * way and supplies the player's pass record. Claims are kept as lists of indexes on that record,
 * one list per track, and a reward is paid only if its index is not listed yet. After a season
 * ends, MailLeftovers uses the same lists to mail what is still open, for a limited number of
 * days.
 */
using Velmora.Server.Players;

namespace Velmora.Server.Features;

/// <summary>The season pass: its daily gifts, its two mission tracks and its bonus on runs.</summary>
internal static class SeasonPassHandler
{
    public static SuperpassDailyResponse ClaimDaily(Player player, SuperpassDailyRequest request)
    {
        var (season, pass) = Running(player, request.SeasonId);
        // ElementAtOrDefault turns a negative or too large index into null, so it is refused as
        // unknown instead of failing.
        var gift = Refusal.Known(season.Arr.ElementAtOrDefault(request.Index)?.DailyReward.Ref, "daily gift");
        RequirePurchased(pass);
        // Days are counted as full 24 hours from the season's start, not by the calendar: index 0
        // is due at once and index 2 after 48 hours. Earlier gifts stay open while the season
        // runs. The period cannot be null here, because Running refuses a season without one.
        Refusal.Unless(
            (player.Now - season.EventPeriod.Ref!.StartTime).TotalDays >= request.Index,
            Errors.NotReady,
            "The day has not come."
        );
        MarkClaimed(pass.DailyRewards, request.Index);
        return new() { Reward = player.Grant(gift) };
    }

    public static SuperpassClaimResponse ClaimMission(Player player, SuperpassClaimRequest request)
    {
        var (season, pass) = Running(player, request.SeasonId);
        var step = Refusal.Known(season.Arr.ElementAtOrDefault(request.Index), "mission");
        var isPremium = request.Type == SuperPassClaimType.Premium;
        if (isPremium)
            RequirePurchased(pass);
        // MissionIndex is the number of missions completed, so at 3 the indexes 0, 1 and 2 can be
        // claimed.
        Refusal.Unless(request.Index < pass.MissionIndex, Errors.NotReady, "The mission is not completed.");
        // Each track has its own list, so the normal and premium rewards of one mission are
        // claimed separately, once each.
        MarkClaimed(isPremium ? pass.PremiumRewards : pass.NormalRewards, request.Index);
        return new() { Reward = player.Grant(isPremium ? step.PremiumReward.Ref : step.NormalReward.Ref) };
    }

    public static SuperpassSkipResponse Skip(Player player, SuperpassSkipRequest request)
    {
        var (season, pass) = Running(player, request.SeasonId);
        // Stops the count from passing the last mission, which would make indexes without a row
        // look completed.
        Refusal.Unless(pass.MissionIndex < season.Count, Errors.LimitReached, "Every mission is completed.");
        // Before the payment, which could itself complete a mission about spending and so have two skipped.
        pass.CompleteMission();
        player.Pay(player.Sheets.Costs.Find(player.ConstantText(GameConstants.SuperPassSkipCost)));
        return new();
    }

    public static SuperpassAdventureResponse ClaimRunBonus(Player player, SuperpassAdventureRequest request)
    {
        RequirePurchased(Running(player, request.SeasonId).Pass);
        var bonus = player.State.UnpaidPassBonus;
        // Only one unpaid bonus is held, and it must carry the seed of the run that the client
        // names. A bonus already paid and a seed that does not match get the same refusal.
        Refusal.Unless(
            bonus is not null && bonus.Seed == request.AdventureSeed,
            Errors.AlreadyClaimed,
            "That run has no bonus left to pay."
        );
        // Cleared as it is paid, so repeating the request finds nothing; the local variable keeps
        // the bonus for the grant.
        player.State.UnpaidPassBonus = null;
        return new() { Reward = bonus.Grant(player, player.Random) };
    }

    /// <summary>Mails what was earned but not claimed in seasons that ended lately.</summary>
    public static SuperpassMailResponse MailLeftovers(Player player, SuperpassMailRequest request)
    {
        var grace = TimeSpan.FromDays(player.Constant(GameConstants.SuperPassExpireDays));
        foreach (var pass in player.User.SuperPasses)
        {
            // Only seasons that are over, but by no more than the grace period, are handled. With
            // 7 days of grace, a season that ended 3 days ago is mailed and one that ended 8 days
            // ago is not. Seasons missing from the sheets or without a period are skipped.
            if (
                player.Sheets.SuperPass.Find(pass.SeasonId) is not { EventPeriod.Ref: { } period } season
                || player.Now <= period.EndTime
                || player.Now > period.EndTime + grace
            )
                continue;

            // Daily gifts need only a bought pass, normal rewards a completed mission, and premium
            // rewards both. With 3 rows, 2 missions completed and nothing claimed, a bought pass
            // can bring 3 daily, 2 normal and 2 premium mails, and an unbought one just the 2
            // normal.
            for (var index = 0; index < season.Count; index++)
            {
                if (pass.IsPurchased)
                    Mail(player, pass.DailyRewards, index, season[index].DailyReward.Ref);
                if (index < pass.MissionIndex)
                    Mail(player, pass.NormalRewards, index, season[index].NormalReward.Ref);
                if (index < pass.MissionIndex && pass.IsPurchased)
                    Mail(player, pass.PremiumRewards, index, season[index].PremiumReward.Ref);
            }
        }
        return new();
    }

    /// <summary>
    /// Passes over a claimed reward quietly, where MarkClaimed would refuse and end the whole
    /// sweep. Listing the index before sending keeps a repeated call within the grace period from
    /// mailing it again.
    /// </summary>
    private static void Mail(Player player, List<int> claimed, int index, RewardSheet.Row? reward)
    {
        if (reward is null || claimed.Contains(index))
            return;
        claimed.Add(index);
        MailHandler.Send(
            player,
            player.ConstantText(GameConstants.SuperPassRewardMailMessage),
            reward,
            player.Constant(GameConstants.SuperPassRewardMailExpireDays)
        );
    }

    private static (SuperPassSheet.Row Season, SuperPassDto Pass) Running(Player player, string seasonId)
    {
        var season = Refusal.Known(player.Sheets.SuperPass.Find(seasonId), "season");
        // A season without a period counts as not running, so later code may rely on the period
        // being there.
        Refusal.Unless(
            season.EventPeriod.Ref?.IsProcessing(player.Now) ?? false,
            Errors.NotAvailable,
            "The season is not running."
        );
        return (season, player.Pass(season.Id));
    }

    private static void RequirePurchased(SuperPassDto pass) =>
        Refusal.Unless(pass.IsPurchased, Errors.PassRequired, "The pass is not bought.");

    private static void MarkClaimed(List<int> claimed, int index)
    {
        // The test and the entry belong together, and callers do both before granting, so a second
        // claim is refused before anything is paid.
        Refusal.Unless(!claimed.Contains(index), Errors.AlreadyClaimed, "The reward is already claimed.");
        claimed.Add(index);
    }
}
