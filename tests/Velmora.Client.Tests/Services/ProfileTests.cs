/*
 * Follows a player through the profile popup: buying a name, wearing a portrait and leaving for
 * the news and the mail. The base class supplies the running game, the network and the gem
 * balance. Each test opens the profile first and checks what the town or the popup shows after a
 * change, so the order of taps and steps back matters.
 */
using Velmora.Client.Services.Accounts;
using Velmora.Client.Services.Profile;
using Velmora.Client.Shell.Ui.Dialogs;
using Velmora.Client.Shop.Mail;
using Velmora.Client.Tests.Shop;
using Velmora.Client.Town.Bars;
using Velmora.Core.Data;
using Velmora.Core.Data.Sheets;
using Velmora.Engine.Platform;
using Velmora.Engine.Ui;
using Velmora.Testing;

namespace Velmora.Client.Tests.Services;

public sealed class ProfileTests : TownPlayerTest
{
    [Fact]
    public void A_new_name_is_paid_for_and_shown_and_the_escape_that_ends_typing_keeps_its_popup()
    {
        // The widest that a name may be.
        const string name = "WWWWWWWWWWWWWW";
        SetGems(1000);
        var profile = Game.OpenProfile();
        Game.Tap(profile.BTN_EditName);
        var entry = Settled<PlayerNamePopup>();
        Game.Tap(entry.INP_Name);
        Game.Type(name);
        Game.PressKey(Key.Escape, 0.5f);
        // Escape also works as a way back, so the popup must still be there for the tap on
        // Confirm.
        Assert.True(entry.IsShowing.Value);
        Game.Tap(entry.BTN_Confirm);

        Game.WaitUntil(() => profile.TXT_PlayerName.Text == name);
        // Any fall in the balance will do; the test does not fix the price.
        Assert.True(Gems < 1000);
        Assert.False(profile.TXT_PlayerName.Overflows);
        Game.GoBack();
        var bar = Game.WaitFor<TopMenuUI>().TXT_PlayerName;
        var pill = bar.Node.Parent!.UiRect().ScreenRect;
        // The name must fit its own label, and the label's right edge must stay within its parent.
        Assert.Equal((name, false, true), (bar.Text, bar.Overflows, bar.UiRect.ScreenRect.XMax <= pill.XMax));
    }

    [Fact]
    public void An_earned_portrait_can_be_worn_and_a_locked_one_says_how_to_earn_it()
    {
        // Granted before the profile opens, so that the indicator is already lit.
        Game.Run(Network.CheatResource(RewardType.Portrait, "penny", 1));
        var profile = Game.OpenProfile();
        Assert.True(profile.OBJ_PortraitIndicator.ActiveInHierarchy);
        Game.Tap(profile.BTN_EditPortrait);
        var cells = Settled<PortraitSelectPopup>().GetComponentInChildren<PortraitInventoryPanel>()!.Cells.ToList();
        // The portrait in use comes first, then the earned one, then a locked one.
        Assert.Equal(["marmalade", "penny", "juniper"], cells.Take(3).Select(cell => cell.Data.Id.Value));

        Game.Tap(cells[1].BTN_Info);
        Game.WaitUntil(() => cells[1].OBJ_Checkbox.ActiveInHierarchy && !cells[0].OBJ_Checkbox.ActiveInHierarchy);
        Game.Tap(cells[2].BTN_HowTo);
        // A remaining {0} would mean that the hint was shown without its value filled in.
        Assert.DoesNotContain("{0}", Settled<AlertPopup>().TXT_Text.Text, StringComparison.Ordinal);
        Game.GoBack();
        // Wearing the portrait does not clear its new mark while the list is open; the profile's
        // indicator goes out once the list is left.
        Assert.True(cells[1].OBJ_NewIndicator.ActiveInHierarchy);
        Game.GoBack();

        Assert.False(profile.OBJ_PortraitIndicator.ActiveInHierarchy);
        var worn = cells[1].UI_Portrait.IMG_Img.Sprite;
        Game.GoBack();
        Assert.Same(worn, Game.WaitFor("BTN_PlayerProfile").GetComponentInChildren<Portrait>()!.IMG_Img.Sprite);
    }

    [Fact]
    public void The_profile_leads_to_the_news_and_the_mail()
    {
        var profile = Game.OpenProfile();
        Game.Tap(profile.BTN_News);
        Assert.Equal("/news", Assert.Single(Game.OpenedUrls).AbsolutePath);
        Assert.False(User.IsAnyNews.Value);

        Game.Tap(profile.BTN_Mail);
        Game.WaitFor<MailPopup>();
    }
}
