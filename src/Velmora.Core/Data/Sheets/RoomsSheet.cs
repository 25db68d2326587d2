/*
 * Holds named pools of room variants, each with a weight, a spawner reference and an optional drop
 * reward. CreatePool copies one row into a new weighted draw.
 */
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>The room pools: weighted variants that a step of a room plan draws from.</summary>
public sealed class RoomsSheet : Sheet<string, RoomsSheet.Row>
{
    public sealed class Elem : SheetElem
    {
        public string Theme { get; init; } = "";
        public Reference<SpawnersSheet.Row> Spawners { get; init; }
        public float Weights { get; init; }
        public Reference<RewardSheet.Row> OverrideDropRewards { get; init; }
    }

    public sealed class Row : SheetRow<string, Elem>
    {
        internal WeightRandom<Elem> CreatePool(SeededRandom? random)
        {
            var pool = new WeightRandom<Elem>(random);
            // Draws remove items from the pool, not from the row, so the row can fill another pool
            // later.
            foreach (var variant in this)
                pool.AddItem(variant, variant.Weights);
            return pool;
        }
    }
}
