/*
 * Tests the headless harness that the other tests stand on: which logged errors fail a frame, how
 * a wait that finds nothing ends, and what a restart leaves in place.
 */
using Velmora.Engine.Diagnostics;
using Velmora.Server;
using Velmora.Testing;

namespace Velmora.Client.Tests;

/// <summary>Every test of the game trusts these promises.</summary>
public class HeadlessGameTests
{
    [Fact]
    public void An_error_that_was_not_allowed_and_a_wait_in_vain_both_fail()
    {
        using var game = new HeadlessGame(new GameSetup { StartsGame = false });
        game.Log.AllowError("expected trouble");

        Log.Error("Some expected trouble.");
        // This frame passes because the logged text contains the allowed fragment. The next error
        // matches nothing allowed, so the Step after it throws with its text.
        game.Step();
        Log.Error("A surprise.");

        Assert.Contains("A surprise.", Assert.Throws<GameFailedException>(() => game.Step()).Message);
        Assert.Throws<GameFailedException>(() => game.WaitFor("Nothing", seconds: 0.1f));
    }

    [Fact]
    public void A_restart_keeps_the_profile_and_the_server_answers_within_a_frame()
    {
        using var game = new HeadlessGame();
        game.Device.Preferences.SetInt("Kept", 7);

        game.Restart();
        var answer = game.Device.Web.HeadAsync($"{ServerOptions.DefaultUrl}/DS.zip");
        // One frame must be enough, since IsCompleted is read before Run gets a chance to wait.
        game.Step();

        Assert.Equal(7, game.Device.Preferences.GetInt("Kept"));
        Assert.True(answer.IsCompleted && game.Run(answer).IsSuccess);
    }
}
