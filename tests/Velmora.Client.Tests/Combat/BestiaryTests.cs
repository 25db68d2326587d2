using System.Numerics;
using Velmora.Engine.Trees;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Combat;

/// <summary>The enemies and rooms of the content, fought for real.</summary>
public sealed class BestiaryTests : IDisposable
{
    private const float TimeToReact = 0.5f;

    private readonly HeadlessGame _game = new();

    public static TheoryData<string> Leaders => ["marmalade", "juniper", "ember"];

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Leaders))]
    public void ALeaderAloneBeatsEveryKind(string leader)
    {
        foreach (var kind in Bestiary.Kinds())
        {
            var run = _game.StartTrial("meadow_pond", [leader], power: 1);
            _game.Fight(kind, new Vector3(-3, 0, 4));

            _game.PlayUntil(() => run.IsRoomFinished.Value || run.Leader().IsDead.Value, seconds: 60);

            Assert.False(run.Leader().IsDead.Value, $"{kind} won");
        }
    }

    [Fact]
    public void EveryKindHurtsACatThatStandsStillButWarnsItFirst()
    {
        foreach (var kind in Bestiary.Kinds())
        {
            var leader = _game.StartTrial(Skirmish.Room, ["marmalade"], power: 1, auto: false).Leader();
            leader.RequireComponent<TreeOwner>().Stop();
            _game.Fight(kind, leader.Node.Position + new Vector3(1, 0, 3));

            _game.WaitUntil(Bestiary.IsWarningShown, 10, $"{kind} to warn");
            _game.Advance(TimeToReact);
            Assert.True(leader.IsFullHealth(), $"{kind} leaves no time to react");
            _game.WaitUntil(() => !leader.IsFullHealth(), 15, $"{kind} to hit");
        }
    }

    [Fact]
    public void AutoControlLeavesEveryRoomThroughItsExit()
    {
        // The lessons wait for the player, and the yard's dummies never fall.
        var rooms = _game.AllRooms().Where(room => room.Split('_')[0] is not ("tutorial" or "training"));
        foreach (var room in rooms)
        {
            _game.StartTrial(room, ["marmalade", "fletch", "mochi", "pip", "boulder"], power: 20, enemyPower: 10);

            Assert.True(_game.PlayOut(), $"The leader fell in {room}");
        }
    }
}
