/*
 * Reports faults in the waves of each WaveSpawner, placed at the spawner's file and led by the
 * wave's GroupTitle, since one file can hold several waves.
 */
using Velmora.Client.Run.Rooms;
using Velmora.Engine.Templates;

namespace Velmora.Content.Checking.Rules;

/// <summary>Every wave has something to spawn and somewhere to spawn it, and spawns nothing that needs an owner.</summary>
public sealed class WaveRule : ContentRule
{
    public override bool NeedsSheets => false;

    public override IEnumerable<ContentFault> Check(ContentCheck content) =>
        from each in content.Components<WaveSpawner>()
        from wave in each.Component.waves
        from message in FaultsOf(wave)
        select new ContentFault(each.File.Location, $"{wave.GroupTitle}: {message}");

    private static IEnumerable<string> FaultsOf(WaveSpawner.Wave wave)
    {
        // Multipliers are summed, not entries counted, so a list whose multipliers are all 0 fails
        // just as an empty one does.
        if (wave.spawnObjects.Sum(entry => entry.multiplier) <= 0)
            yield return "it has nothing to spawn";
        if (wave.spawnPositions.Sum(entry => entry.multiplier) <= 0)
            yield return "it has nowhere to spawn";
        // This ignores the multiplier, so an entry at 0 is reported too.
        foreach (var entry in wave.spawnObjects.Where(entry => RoomRule.IsOwnerlessDelivery(entry.item)))
            yield return $"{entry.item.Name} is a delivery without an agent to own it";
    }
}
