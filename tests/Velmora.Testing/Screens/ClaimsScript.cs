/*
 * Goes through the calendar, the achievements and the mail of a late player, then shows an
 * achievement's progress. Each part closes its popups, so that the next can tap the town's menus.
 * The clock is moved by hand to reach states that depend on time. Claim serves both the calendar
 * and the mail.
 */
using Velmora.Client.Data;
using Velmora.Client.Net;
using Velmora.Client.Shop.Achievements;
using Velmora.Client.Shop.Calendar;
using Velmora.Client.Shop.Mail;
using Velmora.Client.Shop.Rewards;
using Velmora.Core.Data.Sheets;
using Velmora.Engine.Ui;

namespace Velmora.Testing.Screens;

/// <summary>What the town has to claim: the calendar, the mail and the achievements.</summary>
public sealed class ClaimsScript : ScreenScript
{
    protected override void Play()
    {
        Game.EnterTown(Player.Late);
        Picture(nameof(DailyRewardUI));
        Calendar();
        Achievements();
        // Comes after the other two because it restarts the game; by then the clock stands 101
        // days on, one from the calendar and 100 from here.
        Mail();

        // Resolved only now, so that the model is that of the restarted game.
        var mouser = Game.Resolve<ModelContainer>().User.Achievements.GetOrCreate("mouser");
        var progress = Game.Spawn(AchievementProgressItem.Address, Game.WaitFor("OBJ_BottomMenu"));
        Game.Run(progress.RequireComponent<AchievementProgressItem>().Show(mouser, 40, 120));
        Picture(nameof(AchievementProgressItem));
    }

    private void Calendar()
    {
        Game.Tap("BTN_DailyReward");
        Picture(nameof(DailyRewardPopup));
        Claim("OBJ_CanClaim");
        // The next day brings a new reward, so the same button can be claimed a second time.
        Game.Clock.Advance(TimeSpan.FromDays(1));
        Claim("OBJ_CanClaim");
        Picture($"{nameof(DailyRewardPopup)}-claimed");
        Game.ClosePopups();
    }

    private void Achievements()
    {
        var network = Game.Resolve<NetworkLogic>();
        // The scores go to the server before the menu is tapped, so the popup opens on them.
        Game.Run(network.CheatScore(MissionType.KillEnemy, "", 260));
        Game.Run(network.CheatScore(MissionType.ExploreRoom, "", 7));
        Game.Run(network.CheatScore(MissionType.ClearStageNoFollowers, "", 3));
        Game.Run(network.AchievementComplete());
        Game.Tap("BTN_Menu_Achievement");
        Picture(nameof(AchievementPopup));
        Game.WaitFor<AchievementPopup>().GetComponentInChildren<ScrollView>()!.NormalizedPosition = 0;
        Picture($"{nameof(AchievementPopup)}-end");
        Game.ClosePopups();
    }

    private void Mail()
    {
        Game.Tap("BTN_Menu_Mail");
        Picture(nameof(MailPopup));
        Game.Tap(Game.WaitFor<MailInventoryItem>().BTN_Info);
        Picture(nameof(MailInfoPopup));
        Claim("BTN_Collect");
        Picture($"{nameof(MailInfoPopup)}-claimed");
        Game.WaitFor<MailInfoPopup>().Close();
        Picture($"{nameof(MailPopup)}-claimed");
        Game.ClosePopups();

        Game.Restart(() => Game.Clock.Advance(TimeSpan.FromDays(100)));
        Game.PlayToTown().Tap("BTN_Menu_Mail");
        Picture($"{nameof(MailPopup)}-empty");
        Game.ClosePopups();
    }

    private void Claim(string button)
    {
        // The tapped button must lead to a RewardPopup, since the wait for it fails otherwise.
        Game.Tap(button);
        Game.Tap(Game.WaitFor<RewardPopup>().BTN_Confirm);
    }
}
