/*
 * Sets up what the derived tests share: a game without its start sequence, services on the small
 * sheets and a player "ada" whose data is mapped straight into the models, with no login. Tests
 * script Server, run calls through Game and read the outcome from User. xUnit creates a new
 * instance for each test case, so changes to the player do not carry over.
 */
using Velmora.Client.Data;
using Velmora.Client.Data.Entities;
using Velmora.Client.Data.Mapping;
using Velmora.Client.Shell.Boot;
using Velmora.Core.NetTypes;
using Velmora.Testing;

namespace Velmora.Client.Tests;

/// <summary>A signed-in player on the small sheets, with a scripted server and no screens.</summary>
public abstract class PlayerTest : IDisposable
{
    protected PlayerTest()
    {
        // Property initializers run before this body, so Server already exists.
        Game = new HeadlessGame(new GameSetup { StartsGame = false, Network = _ => Server });
        Services = new PlayerServices(SmallSheets.Sheets, new ConfigAsset { enableAnalytics = true });
        // Has to come before the mapping, which writes into the User of the models opened here.
        Models.Init("ada");
        Mapper.User.Map(
            new UserDto
            {
                Id = "ada",
                AccessToken = "token",
                Name = "Ada",
                Stamina = 10,
                StaminaChargedAt = Now.AddDays(-1),
                Cats = [new() { Id = "boss", Level = 1 }],
                Decks = [new() { Cats = [new() { CatId = "boss" }] }],
                Achievements = [new() { AchievementId = "spender" }],
            },
            User
        );
    }

    protected static DateTime Now => TimeModel.Now;

    protected ScriptedServer Server { get; } = new();
    protected HeadlessGame Game { get; }
    protected PlayerServices Services { get; }
    protected ModelContainer Models => Services.Models;
    protected ModelMapper Mapper => Services.Resolve<ModelMapper>();
    protected UserModel User => Models.User;

    public void Dispose()
    {
        Services.Dispose();
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Moves the date on, and lets the model's clock tick.</summary>
    protected void Skip(TimeSpan span)
    {
        // The date jumps first, and the 1.1 seconds of frames after it let the models notice.
        Game.Clock.Advance(span);
        Game.Advance(1.1f);
    }

    /// <summary>
    /// Gives the player a cat at level 1 through the mapper, as server data would, and returns its
    /// model for further changes.
    /// </summary>
    protected CatModel Own(string catId)
    {
        Mapper.Cat.MapModel([new CatDto { Id = catId, Level = 1 }], User.Cats);
        return User.Cats[catId];
    }
}
