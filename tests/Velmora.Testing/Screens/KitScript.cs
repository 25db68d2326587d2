/*
 * Opens the gallery of interface parts without starting a game, and works its text field,
 * drop-down and samples through simulated input.
 */
using Velmora.Engine.Platform;
using Velmora.Engine.Ui;

namespace Velmora.Testing.Screens;

/// <summary>The kit from which every screen is made.</summary>
public sealed class KitScript : ScreenScript
{
    protected override GameSetup Adjust(GameSetup setup) => setup with { StartsGame = false };

    protected override void Play()
    {
        Game.OpenGallery();
        Picture("Kit");

        Game.Tap("Quests");
        Game.Tap(Game.WaitFor<TextField>());
        Game.Type("Sir Marmalade of the Long Afternoon");
        // Left with Shift held selects backwards from the caret, so the picture shows a selection
        // in the typed text.
        Game.Device.Input.SendKey(Key.Shift, down: true);
        Game.PressKey(Key.Left);
        Picture("KitTyping", after: 0.1f);

        Game.Tap("Year");
        Picture("KitDropDown");
        var year = Game.WaitFor<DropDown>();
        Game.Tap(year.GetComponentsInChildren<Toggle>()[2]);
        // The third toggle must turn the text to 2024 within a second.
        Game.WaitUntil(() => year.Text == "2024", seconds: 1);

        var card = Game.OpenSample("CatCard");
        Picture("KitDialog");
        // Removed so that it doesn't stand behind the next sample.
        card.Destroy();

        Game.OpenSample("Prize");
        Picture("KitSplash");
    }
}
