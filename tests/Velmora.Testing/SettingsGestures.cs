using Velmora.Client.Services.Profile;
using Velmora.Client.Services.Settings;
using Velmora.Client.Shell.Ui.Popups;
using Velmora.Engine.Platform;
using Velmora.Engine.Ui;

namespace Velmora.Testing;

/// <summary>The ways to the profile, the settings and the developer's panels.</summary>
public static class SettingsGestures
{
    private const float SpringSeconds = 0.5f;

    public static PlayerInfoPopup OpenProfile(this HeadlessGame game)
    {
        game.Tap("BTN_PlayerProfile");
        return game.Settled<PlayerInfoPopup>();
    }

    public static SettingPopup OpenSettings(this HeadlessGame game)
    {
        game.Tap(game.OpenProfile().BTN_Settings);
        return game.Settled<SettingPopup>();
    }

    public static T OpenDeveloperPanel<T>(this HeadlessGame game)
        where T : BwPopup
    {
        game.PressKey(Key.Space);
        return game.Settled<T>();
    }

    /// <summary>Waits for a popup, and until it has stopped moving.</summary>
    public static T Settled<T>(this HeadlessGame game)
        where T : BwPopup
    {
        var popup = game.WaitFor<T>();
        game.Advance(SpringSeconds);
        return popup;
    }

    /// <summary>Presses Escape, and waits until the top popup has gone.</summary>
    public static void GoBack(this HeadlessGame game)
    {
        game.PressKey(Key.Escape);
        game.Advance(SpringSeconds);
    }

    /// <summary>Drags a slider from its middle to a share of its width.</summary>
    public static void Slide(this HeadlessGame game, Slider slider, float share)
    {
        var area = slider.UiRect.ScreenRect;
        game.Drag(area.Center, area.Center with { X = area.Center.X + (share - 0.5f) * area.Size.X });
    }
}
