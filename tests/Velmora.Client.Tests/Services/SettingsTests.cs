/*
 * Works the settings and the popups reached from them, then checks the effect on the saved model,
 * the display, the labels or the account. Several tests restart the game and read the model again,
 * which shows that a value was stored and not merely held in memory. The account tests go through
 * a reset to the preloading scene and back to town. LinkProfile holds the taps that the two rounds
 * of linking share.
 */
using System.Text.RegularExpressions;
using Velmora.Client.Data;
using Velmora.Client.Run.Display;
using Velmora.Client.Services;
using Velmora.Client.Services.Accounts;
using Velmora.Client.Services.Notices;
using Velmora.Client.Services.Settings;
using Velmora.Client.Shell.Boot;
using Velmora.Client.Shell.Ui.Dialogs;
using Velmora.Client.Shell.Ui.Popups;
using Velmora.Client.Tests.Shop;
using Velmora.Client.Text;
using Velmora.Core.Data;
using Velmora.Core.Data.Sheets;
using Velmora.Engine.Rendering;
using Velmora.Engine.Timing;
using Velmora.Engine.Ui;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Services;

public sealed class SettingsTests : TownPlayerTest
{
    /// <summary>
    /// Resolved on each read and not kept in a field, because tests read it both before and after a
    /// restart.
    /// </summary>
    private SettingModel Setting => Game.Resolve<SettingModel>();

    [Fact]
    public void Volumes_switches_and_quality_act_at_once_and_outlast_a_restart()
    {
        var popup = Game.OpenSettings();
        Game.Slide(popup.SLI_Music, 0);
        Game.Slide(popup.SLI_SFX, 0.51f);
        Game.Tap(popup.TOG_LeftHanded);
        Game.Tap(popup.TOG_Notification);
        Game.Tap(popup.BTN_Graphic);
        Game.Tap(Settled<GraphicSettingPopup>().BTN_Low);
        Game.Advance(0.5f);

        Assert.Equal(("0%", "51%"), (popup.TXT_MusicValue.Text, popup.TXT_SFXValue.Text));
        Assert.Equal("Low", popup.TXT_GraphicValue.Text);
        Game.GoBack();
        Game.Restart();
        Game.PlayToTown();

        // One tap on each switch has turned left-handed control on and notifications off.
        Assert.Equal(
            (0, true, false),
            (Setting.Music.Value, Setting.MirroredControl.Value, Setting.Notification.Value)
        );
        // Low quality has to reach the device again after the restart: a cap of 30 frames and a
        // world drawn below full resolution.
        Assert.Equal(30, Game.Device.Display.FrameCap);
        Assert.True(Game.Runtime.System<RenderSystem>().BuildFrame().World.ResolutionScale < 1);
    }

    [Fact]
    public void Every_language_can_be_chosen_shows_at_once_and_is_saved_at_once()
    {
        var popup = Game.OpenSettings();
        var locale = Game.Resolve<LocaleManager>();
        foreach (var code in LocaleManager.SUPPROTED_LANGUAGES)
        {
            Game.Tap(popup.BTN_Language);
            Settled<LocaleSelectPopup>();
            Game.Tap($"RT_Content/{code}");
            // The selector must be gone before the next pass taps the language button beneath it.
            Game.WaitUntil(() => !IsOpen<LocaleSelectPopup>());

            Assert.Equal(locale.GetText(LocaleSelectPopup.NameKey(code)), popup.TXT_Language.Text);
            // The language is named outright here, so the label is compared with that language's
            // text and not with whatever the manager currently holds.
            Assert.Equal(locale.GetText("T_SettingPopup_Quality_High", code), popup.TXT_GraphicValue.Text);
        }

        Game.Restart();
        // The last language of the loop must survive, although no further time is given between
        // choosing it and the restart.
        Assert.Equal(LocaleCode.DE, Setting.Language.Value);
    }

    [Fact]
    public void A_change_of_language_leaves_no_English_in_the_settings_or_the_town_behind_them()
    {
        var popup = Game.OpenSettings();
        // Rows whose Japanese text is missing or equal to the English are left out, since finding
        // those on screen would prove nothing.
        var english = Game.Resolve<SheetContainer>()
            .Localization.Where(row => row.JP is not null && row.JP != row.EN)
            .Select(row => row.EN)
            .ToHashSet();
        // The query is deferred: each assertion walks the nodes again and so reads the labels as
        // they are at that moment.
        var labels = UiSystem.Current.Canvases.SelectMany(canvas => canvas.Node.GetComponentsInChildren<Label>());
        // Makes sure that there is English outside the popup to begin with; otherwise the empty
        // result below could pass without testing the town.
        Assert.Contains(labels, label => !label.Node.IsUnder(popup.Node) && english.Contains(label.Text));

        Game.Resolve<LocaleManager>().Change(LocaleCode.JP);
        Game.Step();

        // Hidden labels count here too, whereas the check for loose words below looks at active
        // ones.
        Assert.Empty(labels.Where(label => english.Contains(label.Text)).Select(label => label.Node.Path));
        // Texts put together in code, such as a level, must not keep an English word either. The player's number and
        // the build are the same in every language.
        var word = new Regex("[A-Za-z]{2,}");
        // Two Latin letters in a row make a word, so "Lv 3" would be reported and "x3" would not.
        Assert.Empty(
            labels
                .Where(label => label.Node.ActiveInHierarchy && label.Text != SignIn.PlayerName)
                .Where(label => label != popup.TXT_Player && label != popup.TXT_Build)
                .Where(label => word.IsMatch(label.Text))
                .Select(label => $"{label.Node.Path}: {label.Text}")
        );
    }

    [Fact]
    public void The_hand_is_previewed_and_kept_once_confirmed()
    {
        Game.Resolve<HandSelectPopup.Loader>().Show();
        var popup = Settled<HandSelectPopup>();
        Game.Tap(popup.TOG_Right);
        Assert.True(popup.OBJ_Right.Node.ActiveInHierarchy && !popup.OBJ_Left.Node.ActiveInHierarchy);
        Game.Tap(popup.BTN_Confirm);

        Game.Restart();
        // Both the choice and MirroredControlInited must come back from storage.
        Assert.True(Setting.MirroredControl.Value && Setting.MirroredControlInited.Value);
    }

    /// <summary>
    /// Taking the linked account brings back the first player's name; keeping the local one leaves
    /// "Second".
    /// </summary>
    [Theory]
    [InlineData(true, SignIn.PlayerName)]
    [InlineData(false, "Second")]
    public void After_starting_over_linking_the_same_profile_offers_both_accounts(bool takesLinked, string name)
    {
        // The first link ties the profile to the first account. The reset then drops that account
        // from the game, and signing up makes another.
        LinkProfile();
        Game.Tap(Settled<AlertPopup>().BTN_Confirm);
        Game.Tap(Game.WaitFor<SettingPopup>().BTN_AccountReset);
        Game.Tap(Settled<YesNoPopup>().BTN_Yes);
        Game.WaitForScene(SceneKeys.PreLoading);
        Assert.False(Network.HasAccount);

        Game.SignUp(Player.PastTutorials);
        Game.PlayToTown();
        // A change of name costs gems.
        SetGems(1000);
        Game.Run(Network.Rename("Second"));
        // The profile already belongs to the first account, so this time a choice appears in place
        // of the plain alert.
        LinkProfile();
        var choice = Settled<AccountLinkPopup>();
        Game.Tap(takesLinked ? choice.BTN_RemoteAccount : choice.BTN_LocalAccount);
        // Keeping the local account asks for the profile once more.
        if (!takesLinked)
            Game.Tap("Profiles/Star");
        Game.Advance(1);
        Game.WaitForScene(SceneKeys.Town);

        Assert.Equal(name, User.Name.Value);
        // Whichever account is kept, it ends up linked.
        Assert.True(Game.Resolve<AccountLinkLogic>().IsProviderLinked(FirebaseAuthProviderType.Facebook));
    }

    [Fact]
    public void Starting_over_in_a_paused_run_keeps_the_settings_and_leaves_time_running()
    {
        Setting.Music.Value = 0.5f;
        Game.StartStage();
        Game.Advance(3);
        Game.GoBack();
        Game.Tap(Settled<PausePopup>().BTN_Settings);
        Game.Tap(Settled<SettingPopup>().BTN_AccountReset);
        Game.Tap(Settled<YesNoPopup>().BTN_Yes);
        Game.WaitForScene(SceneKeys.PreLoading);
        Game.EnterTown();

        // The run was left from its pause without being resumed, so time must be back at full
        // speed and the volume unchanged.
        Assert.Equal((0.5f, 1), (Setting.Music.Value, GameTime.Scale));
    }

    [Fact]
    public void Help_credits_and_the_language_of_the_terms_can_be_reached()
    {
        var popup = Game.OpenSettings();
        Game.Tap(popup.BTN_Help);
        Settled<HelpPopup>();
        Game.GoBack();
        Game.Tap(popup.BTN_Credit);
        Settled<CreditPopup>();
        // Clears the settings and the credits away before the terms are shown on their own.
        Game.ClosePopups();

        Game.Resolve<TosAgreementPopup.Loader>().Show("");
        var terms = Settled<TosAgreementPopup>();
        Game.Tap(terms.BTN_Language);
        Settled<LocaleSelectPopup>();
        Game.Tap("RT_Content/FR");
        Game.WaitUntil(() => terms.TXT_Language.Text == "Français");
    }

    /// <summary>
    /// Ends at the choice of the profile and does not wait for the outcome. The caller must expect
    /// the alert of a first link or the choice between two accounts.
    /// </summary>
    private void LinkProfile()
    {
        Game.Tap(Game.OpenSettings().BTN_Account);
        Game.Tap(Settled<AccountTypeSelectPopup>().BTN_Facebook);
        Game.Tap("Profiles/Star");
    }
}
