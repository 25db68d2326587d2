/*
 * Plays the shipped enemies, rooms and props in a headless game to check that fights can be won,
 * that attacks are announced and that special enemies keep their behaviour. Each test starts a
 * trial run, summons what it needs with Fight or Summon, and then advances time until a condition
 * holds or a limit in seconds is reached. Tests that study one enemy use a leader whose tree is
 * stopped, so that its own actions do not disturb the result.
 */
using System.Numerics;
using Velmora.Client.Run;
using Velmora.Engine.Scenes;
using Velmora.Engine.Trees;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Combat;

/// <summary>The enemies and rooms of the content, fought for real.</summary>
public sealed class BestiaryTests : IDisposable
{
    /// <summary>
    /// Seconds that must pass unharmed between a warning and the first hit.
    /// </summary>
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
            // A new trial for each kind, so no wounds or enemies carry over from the last fight.
            var run = _game.StartTrial("meadow_pond", [leader], power: 1);
            _game.Fight(kind, new Vector3(-3, 0, 4));

            // The wait also ends when the leader dies, so a lost fight is reported with the name
            // of the kind instead of running into the time limit.
            _game.PlayUntil(() => run.IsRoomFinished.Value || run.Leader().IsDead.Value, seconds: 60);

            Assert.False(run.Leader().IsDead.Value, $"{kind} won");
        }
    }

    [Fact]
    public void EveryKindHurtsACatThatStandsStillButWarnsItFirst()
    {
        foreach (var kind in Bestiary.Kinds())
        {
            var leader = StandStill().Leader();
            _game.Fight(kind, leader.Node.Position + new Vector3(1, 0, 3));

            // The order matters: first the warning, then half a second at full health, and only
            // then a hit. The last wait proves that the kind does attack, since one that never hit
            // would pass the check before it.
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

    [Fact]
    public void PupsStandStunnedWhenTheirPiperFalls()
    {
        var run = StandStill();
        var piper = _game.Fight("Piper", Vector3.Zero)[0];
        // The pups must be there before the Piper falls, or the check below would pass on a list
        // without them.
        _game.WaitUntil(() => run.Enemies.Count == 3);

        piper.TriggerDeath();

        Assert.All(run.Enemies, pup => Assert.True(pup.IsStun.Value));
    }

    [Fact]
    public void ASnailTakesTheShotsThatWereMeantForItsNeighbour()
    {
        var run = _game.StartTrial(Skirmish.Room, ["juniper"], power: 1, auto: false);
        var dummy = _game.Fight("Dummy", new Vector3(0, 0, -1))[0];
        var snail = _game.Summon("Room/Contents/Enemies/Snail.prefab", new Vector3(1.5f, 0, -0.5f));
        // The leader holds its fire for a second while dummy and snail settle. The taunt is set
        // before another frame runs, so from its first shot on it aims at the dummy, and a wounded
        // snail beside an unhurt dummy means the shots were drawn away.
        run.Leader().RequireComponent<TreeOwner>().Stop();
        _game.Advance(1);
        run.Leader().RequireComponent<TreeOwner>().Start();
        run.Leader().TauntTarget.Value = dummy;

        _game.WaitUntil(() => !snail.IsFullHealth(), 3);

        Assert.True(dummy.IsFullHealth());
    }

    [Fact]
    public void ABrokenKegBlowsUpAnEnemyAndABrokenUrnSpillsSomething()
    {
        StandStill();
        var dummy = _game.Fight("Dummy", new Vector3(0, 0, 4))[0];
        var keg = _game.Summon("Room/Contents/Props/Keg.prefab", new Vector3(1, 0, 4));
        // Almost 9 m from the dummy, while the keg stands 1 m beside it, so the two props can be
        // judged apart.
        var urn = _game.Summon("Room/Contents/Props/Urn.prefab", new Vector3(-4, 0, -4));
        _game.Step();

        urn.TriggerDeath();
        // One of the three is enough, as the test does not fix which of them the urn spills.
        _game.WaitUntil(() => Scene.AllNodes(false).Any(node => node.Name is "Apple" or "Catnip" or "Sparkle"), 1);

        keg.TriggerDeath();
        _game.WaitUntil(() => !dummy.IsFullHealth(), 2);
    }

    [Fact]
    public void TheWardensChainHoldsTogetherUnderTauntsAndStuns()
    {
        var run = _game.StartTrial("cavern_chain_boss", ["marmalade", "boulder", "barnacle"]);
        // The team has to outlast 38 seconds of fighting.
        run.IsInvincible.Value = true;
        // Copied once, so that the same links are compared in the same order every second. Pairing
        // the list with itself shifted by one gives the neighbours, and links 1, 2, 3 give (1, 2)
        // and (2, 3).
        var links = run.Enemies.Where(enemy => !enemy.IsBoss).ToList();
        _game.Advance(8);

        for (var second = 0; second < 30; second++)
        {
            _game.Advance(1);
            Assert.All(
                links.Zip(links.Skip(1)),
                pair => Assert.InRange(Vector3.Distance(pair.First.Node.Position, pair.Second.Node.Position), 0, 2)
            );
        }
    }

    /// <summary>
    /// Automatic control is off and the leader's tree is stopped, so the leader neither walks nor
    /// attacks.
    /// </summary>
    private AdventureModel StandStill()
    {
        var run = _game.StartTrial(Skirmish.Room, ["marmalade"], power: 1, auto: false);
        run.Leader().RequireComponent<TreeOwner>().Stop();
        return run;
    }
}
