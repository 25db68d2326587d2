/*
 * Plays the town client by taps and checks that calendar, mail and achievement rewards are
 * credited once. A test notes the balance, claims through a popup, confirms the reward list with
 * TakeRewards and compares the balance again. Scores and stage clears come from cheat calls on
 * Network, and days pass by moving Game.Clock. Where double payment or a needless request is the
 * risk, Calls counts what reached the line to the server.
 */
using Velmora.Client.Shell.Ui.Dialogs;
using Velmora.Client.Shop.Achievements;
using Velmora.Client.Shop.Calendar;
using Velmora.Client.Shop.Mail;
using Velmora.Client.Town.Bars;
using Velmora.Core.Data.Sheets;
using Velmora.Engine.Scenes;
using Velmora.Testing;

namespace Velmora.Client.Tests.Shop;

public sealed class ClaimTests : TownPlayerTest
{
    [Fact]
    public void The_calendar_unlocks_pays_once_a_day_and_goes_when_it_is_used_up()
    {
        var widget = Game.WaitFor<DailyRewardUI>();
        Assert.False(widget.OBJ_Due.ActiveInHierarchy);
        // The due mark is off until this stage is cleared, so the clear is what unlocks the
        // calendar here.
        Game.Run(Network.CheatStage("chapter_1_story_1", 1, clear: true));
        Assert.True(widget.OBJ_Due.ActiveInHierarchy);

        var gemsBefore = Gems;
        Game.Tap("BTN_DailyReward");
        var popup = Settled<DailyRewardPopup>();
        var today = popup.UI_DailyReward_Today;
        Assert.False(popup.UI_DailyReward_Yesterday.Node.ActiveSelf);
        Game.Tap(today.PossessionItem.button);
        TakeRewards();
        // A second tap on the cell just claimed must do nothing: the check below still finds 50
        // gems and one request.
        Game.Tap(today.PossessionItem.button);
        Game.Advance(1);
        Assert.Equal((gemsBefore + 50, 1), (Gems, Calls("/auth/dailyreward")));
        Assert.False(widget.OBJ_Due.ActiveSelf || today.OBJ_CanClaim.Node.ActiveSelf);

        // Day 1 was claimed by tap. Days 2 to 7 are claimed straight through Network, so no reward
        // list opens and the open popup has to follow the model by itself. Moving the clock 21
        // hours must be enough to make the next day due, and after the seventh claim the widget
        // and the cell for tomorrow are gone.
        for (var day = 2; day <= 7; day++)
        {
            Game.Clock.Advance(TimeSpan.FromHours(21));
            Game.WaitUntil(() => today.OBJ_CanClaim.Node.ActiveSelf && widget.OBJ_Due.ActiveSelf, seconds: 2);
            Assert.Equal($"Day {day}", today.TXT_Day.Text);
            Game.Run(Network.DailyReward("FirstWeek"));
            Game.Advance(0.1f);
        }
        Assert.False(widget.Node.ActiveSelf || popup.UI_DailyReward_Tomorrow.Node.ActiveSelf);
    }

    [Fact]
    public void Each_mail_pays_once_whether_it_is_collected_alone_or_with_the_rest()
    {
        var dot = Game.WaitFor<BottomMenuUI>().OBJ_MailIndicator;
        var (gems, stamina) = (Gems, User.Stamina.Value);
        Assert.True(dot.ActiveSelf);

        var letter = OpenNewestMail();
        Game.Tap(letter.BTN_Collect);
        TakeRewards();
        // The newest mail holds 30 stamina and no gems, so the 150 gems checked further down can
        // come only from the others. The dot stays on because those are still waiting.
        Assert.Equal((gems, stamina + 30), (Gems, User.Stamina.Value));
        Assert.False(letter.BTN_Collect.Interactable);
        Assert.True(dot.ActiveSelf);

        Game.Tap(letter.Node.FindDescendant("BTN_Close")!);
        var mailbox = Settled<MailPopup>();
        Game.Tap(mailbox.BTN_CollectAll);
        TakeRewards();
        Assert.Equal((gems + 150, stamina + 30), (Gems, User.Stamina.Value));
        // TXT_NoMail must stay hidden too: collecting everything does not count as having no mail.
        Assert.False(dot.ActiveSelf || mailbox.BTN_CollectAll.Interactable || mailbox.TXT_NoMail.Node.ActiveSelf);
    }

    [Fact]
    public void A_mail_that_expires_while_it_is_read_is_not_asked_for()
    {
        var letter = OpenNewestMail();
        // The clock jumps while the letter is already open, so its button can still be tapped. The
        // alert together with zero requests shows that the client checks the expiry before it
        // sends anything.
        Game.Clock.Advance(TimeSpan.FromDays(100));
        Game.Tap(letter.BTN_Collect);

        Assert.Equal("This has expired.", Settled<AlertPopup>().TXT_Text.Text);
        Assert.Equal(0, Calls("/mail/receive"));
    }

    [Fact]
    public void Achievements_that_are_reached_come_first_and_pay_once_singly_and_together()
    {
        var dot = Game.WaitFor<BottomMenuUI>().OBJ_AchievementIndicator;
        Assert.False(dot.ActiveSelf);
        Game.Run(Network.CheatScore(MissionType.ClearStageNoFollowers, "", 5));
        Game.Run(Network.CheatScore(MissionType.MaxCombo, "", 25));
        Game.Run(Network.CheatScore(MissionType.KillBoss, "", 2));
        Assert.True(dot.ActiveSelf);

        var gems = Gems;
        Game.Tap("BTN_Menu_Achievement");
        var popup = Settled<AchievementPopup>();
        var rows = popup.GetComponentInChildren<AchievementInventoryPanel>()!.Cells;
        // The three scores set above bring three achievements to the top. The fourth, mouser, has
        // had no score set here and stands below them.
        Assert.Equal(["giant_slayer", "flurry", "lone_cat", "mouser"], rows.Take(4).Select(row => row.Data.Id.Value));

        Game.Tap(rows.ElementAt(2).BTN_Claim);
        TakeRewards();
        // The claimed row drops to the end, and rows is enumerated again to see that. The cheats
        // set 5, 25 and 2, so "3/3" is a score shown no higher than its goal. The two claims left
        // are worth 90 - 50 = 40 gems.
        Assert.Equal(
            (gems + 50, "lone_cat", "3/3"),
            (Gems, rows.Last().Data.Id.Value, rows.Last().TXT_MissionScore.Text)
        );

        Game.Tap(popup.BTN_CollectAll);
        TakeRewards();
        Assert.Equal(gems + 90, Gems);
        Assert.False(dot.ActiveSelf || popup.BTN_CollectAll.Interactable);
        Assert.DoesNotContain(rows, row => row.BTN_Claim.Node.ActiveSelf);
    }

    [Fact]
    public void A_row_claims_one_level_and_claiming_all_takes_every_level_the_score_has_passed()
    {
        Game.Run(Network.CheatScore(MissionType.KillEnemy, "", 1000));
        var (gems, mouser) = (Gems, User.Achievements["mouser"]);
        Game.Tap("BTN_Menu_Achievement");
        var popup = Settled<AchievementPopup>();
        var row = popup.GetComponentInChildren<AchievementInventoryPanel>()!.Cells.First(row => row.Data == mouser);

        Game.Tap(row.BTN_Claim);
        TakeRewards();
        Assert.Equal((gems + 20, 1), (Gems, mouser.Level.Value));

        Game.Tap(popup.BTN_CollectAll);
        TakeRewards();
        // The row's button took one level for 20 gems. Collecting all takes the two levels left
        // for 80 more, 100 together, and sends one request for both, which makes two calls in all.
        Assert.Equal((gems + 100, 3, 2), (Gems, mouser.Level.Value, Calls("/mission/achieve")));
        Assert.True(User.Portraits.ContainsKey("fletch"));
        Assert.False(popup.BTN_CollectAll.Interactable || row.BTN_Claim.Node.ActiveSelf);
        Assert.True(row.OBJ_Finished.ActiveSelf);
    }

    /// <summary>
    /// Leaves the letter open on top of the mailbox, so a caller can close the letter and go on
    /// with the MailPopup beneath. Relies on the first cell of the list being the newest mail.
    /// </summary>
    private MailInfoPopup OpenNewestMail()
    {
        Game.Tap("BTN_Menu_Mail");
        Game.Tap(Settled<MailPopup>().GetComponentInChildren<MailInventoryPanel>()!.Cells.First().BTN_Info);
        return Settled<MailInfoPopup>();
    }
}
