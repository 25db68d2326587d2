/*
 * Checks that rewards are paid when they are due and only once: calendar days, chapter chests,
 * achievements, mail and the season pass. Each test first reaches a condition through a cleared
 * stage, a score or the clock, then claims, and claims again to see the refusal. Balances start at
 * 1000 soft and 100 hard currency and add up within a test, so the order of the calls matters.
 * Kill feeds both the achievements and the season pass.
 */
using Velmora.Core.NetTypes.Requests;

namespace Velmora.Server.Tests;

public sealed class ClaimTests : ServerTest
{
    [Fact]
    public async Task The_calendar_gives_one_day_for_each_interval()
    {
        var claim = new AuthDailyrewardRequest { DailyRewardId = "week" };
        await Refused("E_Locked", AuthDailyreward, claim);
        await Clear("meadow");
        // Clearing the stage and the first calendar day together bring 210 soft currency.
        Assert.Equal(1210, (await Changes(AuthDailyreward, claim)).SoftCurrency);
        await Refused("E_Not_Ready", AuthDailyreward, claim);
        Clock.Advance(TimeSpan.FromHours(25));
        Assert.Equal(105, (await Changes(AuthDailyreward, claim)).HardCurrency);
        Clock.Advance(TimeSpan.FromHours(25));
        // The interval has passed again, but both days of this calendar are used up, so the
        // refusal is no longer E_Not_Ready.
        await Refused("E_Already_Claimed", AuthDailyreward, claim);
    }

    [Fact]
    public async Task Chapter_chests_open_in_order_and_a_claim_sent_many_times_at_once_pays_once()
    {
        await Clear("meadow");
        await Refused("E_Not_Ready", ChapterReward, new() { ChapterId = "one", Index = 1 });
        // Sixteen equal requests race for the first chest; the body leaves out Index, which is
        // then 0. Post is used because fifteen of them are expected to be refused. One success and
        // a balance of 105 show that a single payment was made.
        var answers = await Task.WhenAll(
            Enumerable.Range(0, 16).Select(_ => Api.Post(ChapterReward.Path, """{"ChapterId":"one"}"""))
        );
        Assert.Single(answers, answer => answer.Status == 200);
        Assert.Equal(105, (await Stored()).HardCurrency);

        Assert.Equal(0, (await Changes(CheatStage, new() { StageId = "meadow", Clear = false })).Star);
        // The first chest is open now, so the second is next in order and fails on the stars that
        // were just taken away, not on E_Not_Ready.
        await Refused("E_NeedMore_Stars", ChapterReward, new() { ChapterId = "one", Index = 1 });
    }

    [Fact]
    public async Task Achievements_pay_grade_by_grade_and_a_refused_list_pays_nothing()
    {
        var claim = new MissionAchieveRequest { AchievementIds = ["hunter"] };
        await Kill(10);
        // The hunter grade is ready but combo is not, so the whole list is refused. The next claim
        // still pays hunter, which shows that nothing was marked as claimed.
        await Refused("E_Not_Ready", MissionAchieve, new() { AchievementIds = ["hunter", "combo"] });
        Assert.Equal(105, (await Changes(MissionAchieve, claim)).HardCurrency);
        await Refused("E_Not_Ready", MissionAchieve, claim);
        await Kill(20);
        Assert.Equal("fancy", (await Changes(MissionAchieve, claim)).Portraits!.Single().Id);
        await Refused("E_Already_Claimed", MissionAchieve, claim);
    }

    [Fact]
    public async Task An_achievement_named_once_for_each_grade_it_has_reached_pays_every_one_of_them()
    {
        // Naming an achievement twice asks for two grades. With one grade reached the request is
        // refused whole; with both reached it pays them together and the level becomes 2.
        var both = new MissionAchieveRequest { AchievementIds = ["hunter", "hunter"] };
        await Kill(10);
        await Refused("E_Not_Ready", MissionAchieve, both);
        await Kill(20);
        var changes = await Changes(MissionAchieve, both);
        Assert.Equal(
            (110, 2, "fancy"),
            (changes.HardCurrency, changes.Achievements!.Single().Level, changes.Portraits!.Single().Id)
        );
        await Refused("E_Already_Claimed", MissionAchieve, new() { AchievementIds = ["hunter"] });
    }

    [Fact]
    public async Task A_global_mail_comes_once_and_pays_once_while_it_lasts()
    {
        var mail = Assert.Single((await Api.Call(MailIndex, new())).Mails);
        // The same mail is named twice in one request, yet it pays 5 and not 10.
        var receive = new MailReceiveRequest { MailIds = [mail.Id, mail.Id] };
        await Refused("E_Not_Found", MailReceive, new() { MailIds = [mail.Id + 1] });

        Clock.Advance(TimeSpan.FromDays(7));
        // At exactly seven days the mail has expired, and receiving it gives an empty reward
        // instead of an error. One second earlier it still pays, so the end of the period is
        // exclusive.
        Assert.Empty((await Api.Call(MailReceive, receive)).Reward.Items);
        Clock.Advance(TimeSpan.FromSeconds(-1));
        var changes = await Changes(MailReceive, receive);
        Assert.Equal((105, true), (changes.HardCurrency, changes.Mails!.Single().Received));
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Empty((await Api.Call(MailIndex, new())).Mails);
    }

    [Fact]
    public async Task The_season_pass_pays_each_step_once_and_mails_the_rest_when_it_is_over()
    {
        var normal = new SuperpassClaimRequest { SeasonId = "spring" };
        var premium = new SuperpassClaimRequest { SeasonId = "spring", Type = SuperPassClaimType.Premium };
        var daily = new SuperpassDailyRequest { SeasonId = "spring", Index = 1 };
        await Refused("E_Not_Ready", SuperpassClaim, normal);
        await Kill(25);
        Assert.Equal(1010, (await Changes(SuperpassClaim, normal)).SoftCurrency);
        await Refused("E_Already_Claimed", SuperpassClaim, normal);
        // Reaching the step is not enough for the premium and daily rewards; they also need the
        // pass, which is granted next.
        await Refused("E_Pass_Required", SuperpassClaim, premium);
        await Refused("E_Pass_Required", SuperpassDaily, daily);

        await Give(RewardType.SuperPass, "spring");
        Assert.Equal(1210, (await Changes(SuperpassClaim, premium)).SoftCurrency);
        Assert.Equal(105, (await Changes(SuperpassDaily, daily)).HardCurrency);
        await Refused("E_Already_Claimed", SuperpassDaily, daily);
        await Refused("E_Not_Ready", SuperpassDaily, new() { SeasonId = "spring", Index = 2 });
        var skipped = await Changes(SuperpassSkip, new() { SeasonId = "spring" });
        // Skipping costs 10 hard currency, from 105 to 95, and moves the mission index to 2.
        Assert.Equal((2, 95), (skipped.SuperPasses!.Single().MissionIndex, skipped.HardCurrency));
        // While the season runs, rewards not yet claimed are not mailed.
        Assert.Null((await Changes(SuperpassMail, new())).Mails);

        Clock.Advance(TimeSpan.FromDays(20));
        await Refused("E_Not_Available", SuperpassSkip, new() { SeasonId = "spring" });
        // After the end, the four rewards left unclaimed arrive as separate mails in this order.
        // The call that follows brings none, so it can be repeated without paying twice.
        Assert.Equal(
            ["gems5", "gold10", "gold200", "gems5"],
            (await Changes(SuperpassMail, new())).Mails!.Select(mail => mail.Reward)
        );
        Assert.Null((await Changes(SuperpassMail, new())).Mails);
        Assert.False(
            (await Changes(CheatRemovesuperpass, new() { SeasonId = "spring" })).SuperPasses!.Single().IsPurchased
        );
    }

    private Task Kill(int enemies) =>
        Api.Call(CheatScore, new() { MissionType = MissionType.KillEnemy, Score = enemies });
}
