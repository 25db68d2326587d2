/*
 * Pictures the profile and portrait choice, then the settings with their graphics and language
 * popups, and last the hand choice. Each section begins from a clear town, because OpenSettings
 * goes through the profile button again.
 */
using Velmora.Client.Services.Profile;
using Velmora.Client.Services.Settings;
using Velmora.Client.Shell.Ui.Popups;
using Velmora.Core.Data;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;

namespace Velmora.Testing.Screens;

/// <summary>The profile, the portraits, the settings and the choices that they open.</summary>
public sealed class SettingsScript : ScreenScript
{
    protected override void Play()
    {
        Game.EnterTown(prepare: api =>
            api.Call(
                Endpoints.CheatResource,
                new()
                {
                    Type = RewardType.Portrait,
                    Specifier = "penny",
                    Amount = 1,
                }
            )
        );
        var profile = Game.OpenProfile();
        Picture(nameof(PlayerInfoPopup));
        Game.Tap(profile.BTN_EditPortrait);
        Picture(nameof(PortraitSelectPopup));
        Game.ClosePopups();

        var settings = Game.OpenSettings();
        // Slide drags from the middle, so 0.6 moves the handle right by a tenth of the slider's
        // width.
        Game.Slide(settings.SLI_Music, 0.6f);
        Picture(nameof(SettingPopup));
        Game.Tap(settings.BTN_Graphic);
        Picture(nameof(GraphicSettingPopup));
        // Only the top popup may go here, since the language button belongs to the settings popup
        // beneath it.
        Game.GoBack();
        Game.Tap(settings.BTN_Language);
        Picture(nameof(LocaleSelectPopup));
        Game.ClosePopups();

        Game.Resolve<HandSelectPopup.Loader>().Show();
        Picture(nameof(HandSelectPopup));
    }
}
