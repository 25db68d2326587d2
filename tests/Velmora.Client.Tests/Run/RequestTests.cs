/*
 * Starts runs from request objects, with the game already in town, and checks what each request
 * sets up. One tries out a cat against dummies; the other enters the first stage, which asks for a
 * hand before it creates the room.
 */
using Velmora.Client.Data;
using Velmora.Client.Run;
using Velmora.Client.Run.Requests;
using Velmora.Client.Services.Settings;
using Velmora.Client.Shell.Boot;
using Velmora.Core.Data.Sheets;
using Velmora.Engine.Timing;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Run;

public sealed class RequestTests : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().EnterTown();

    private SheetContainer Sheets => _game.Resolve<SheetContainer>();
    private UserModel User => _game.Resolve<ModelContainer>().User;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ATriedOutCatHasEveryTalentAndDummiesThatNeverFall()
    {
        var cat = Sheets.Cats.Find("ember")!;

        var run = _game.StartRun(new RoomLoadRequest_CatTest(Sheets, cat, 5000));
        // Twenty seconds of fighting must land more than 10 hits in combos without a single kill.
        _game.Advance(20);

        Assert.Equal(cat.TalentSet.Row.Count, run.Deck["ember"].TalentStats.Count);
        Assert.Equal(5000, Assert.Single(run.Cats).BattlePower);
        Assert.True(run.TotalComboCounter.Value > 10);
        Assert.Equal(0, run.KilledEnemyCount.Value);
    }

    [Fact]
    public void TheFirstStageWaitsUntilAHandIsChosen()
    {
        var request = new RoomLoadRequest_Adventure(Sheets, User, Playing.FirstStage, new());
        // The load is not awaited: the room is created after the popup closes, and the test itself
        // has to close it.
        _game.Resolve<Transition>().LoadRoomScene(request).Forget();
        var question = _game.WaitFor<HandSelectPopup>();
        var run = _game.Resolve<AdventureModel>();

        // Three idle seconds would be time enough for a room that did not wait for the answer.
        _game.Advance(3);
        Assert.False(run.IsRoomCreated.Value);

        question.Hide();
        _game.WaitUntil(() => run.IsRoomCreated.Value);
    }
}
