/*
 * Turns the room of a run into a fight of chosen size: FightRats clears the room and summons one
 * rat for each place given, through the same Summon that takes other prefabs.
 */
using System.Numerics;
using Velmora.Client.Combat;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Run;
using Velmora.Engine.Assets;

namespace Velmora.Testing.Runs;

/// <summary>Sets up a fight by hand, in the room that a run has just entered.</summary>
public static class Skirmish
{
    public const string Room = "meadow_gate";
    public const string Rat = "Room/Contents/Enemies/Rat.prefab";

    /// <summary>Replaces the room's own enemies and waves by rats.</summary>
    public static List<CombatAgent> FightRats(this HeadlessGame game, params IEnumerable<Vector3> places)
    {
        var run = game.Resolve<AdventureModel>();
        // ToList has to run here: the query is lazy, and after the Clear below it would find no
        // enemies left to destroy.
        var former = run
            .Enemies.Select(enemy => enemy.Node)
            .Concat(run.WaveSpawners.Select(wave => wave.Node))
            .ToList();
        run.Enemies.Clear();
        former.ForEach(node => node.DestroyNow());
        // Whatever the room's state was, it counts as unfinished when the rats come.
        run.IsRoomFinished.Value = false;
        return [.. places.Select(place => game.Summon(Rat, place))];
    }

    public static CombatAgent Summon(this HeadlessGame game, string address, Vector3 place) =>
        game.Resolve<CombatManager>()
            .Summon(AssetSystem.Current.Load<CombatAgent>(address).Asset, null, place, persistent: false);

    /// <summary>
    /// Call this only while the run has a leader, as it throws without one.
    /// </summary>
    public static CombatAgent Leader(this AdventureModel run) => run.CatLeader.Value!.CombatAgent!;

    public static void Charge(this CombatAgent agent) => agent.CurrentEnergy.Value = agent.MaxEnergy.Value;
}
