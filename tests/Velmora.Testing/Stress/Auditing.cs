using Velmora.Client.Data;
using Velmora.Client.Net;

namespace Velmora.Testing.Stress;

/// <summary>Holds what the player sees against what the server has stored.</summary>
public static class Auditing
{
    /// <summary>
    /// Fails unless both agree. Every answer overwrites the client's currencies, so they are read before the call that
    /// uploads offline play and has the server catch up.
    /// </summary>
    public static void CompareWithServer(this HeadlessGame game)
    {
        var user = game.Resolve<ModelContainer>().User;

        // Both sides pay for the time that passes, so both must be asked about the same instant.
        var instant = game.Clock.UtcNow.AddSeconds(2);
        game.Clock.UtcNow = instant - NetworkStub.ServerTimeDiff;
        game.WithClockStopped(() => game.Step(2));
        var shown = Holdings.Of(user);

        game.Clock.UtcNow = instant;
        game.WithClockStopped(() => game.Run(game.Resolve<NetworkLogic>().MailIndex()));
        if (shown.Differences(Holdings.Stored(game.ServerFolder, user.Id.Value)) is [_, ..] differences)
            throw new GameFailedException($"The client disagrees with the server: {string.Join(", ", differences)}");
    }

    private static void WithClockStopped(this HeadlessGame game, Action play)
    {
        game.IsClockStopped = true;
        play();
        game.IsClockStopped = false;
    }
}
