/*
 * Reduces what the running game holds to five figures, so that two censuses taken at the same
 * point of a loop can be subtracted to show growth.
 */
using R3;
using Velmora.Engine.Assets;
using Velmora.Engine.Scenes;

namespace Velmora.Testing.Stress;

/// <summary>A count of what the running game holds. Subscriptions are counted while <see cref="ObservableTracker"/> is on.</summary>
public sealed record Census(int Objects, int Subscriptions, int Textures, int Assets, long Bytes)
{
    public static Census Take()
    {
        // Read before the counts below allocate lists of their own, and after a forced collection,
        // so that garbage does not pass for growth.
        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        var assets = AssetSystem.Current.Library.Loaded;
        return new(
            CountObjects(),
            CountSubscriptions(),
            assets.Count(address => Path.GetExtension(address) is Addresses.Texture or Addresses.Atlas),
            assets.Count,
            bytes
        );
    }

    /// <summary>
    /// A node with three components counts as four.
    /// </summary>
    public static int CountObjects() => Scene.AllNodes(includeInactive: true).Sum(node => 1 + node.Components.Count);

    /// <summary>
    /// Sees only subscriptions made while tracking was on, so switch it on before the game starts.
    /// </summary>
    public static int CountSubscriptions()
    {
        var count = 0;
        ObservableTracker.ForEachActiveTask(_ => count++);
        return count;
    }

    public override string ToString() =>
        $"{Objects} objects, {Subscriptions} subscriptions, {Textures} textures, {Assets} assets, {Bytes / 1024} KB";
}
