/*
 * Turns a stage's room plan into the concrete rooms of one run. ExpandSteps walks the row's steps
 * and applies their rules, yielding a step once for each room it gives. GetRooms consumes that
 * sequence and draws a variant for each step from the weighted pool its Room names. The pools live
 * only for one call, so runs share no draw state except the generator passed in.
 */
using Velmora.Core.Data.Annotations;
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>The room plans: steps whose rules expand into the rooms of a run.</summary>
public sealed class StageRoomSheet : Sheet<string, StageRoomSheet.Row>
{
    public sealed class Elem : SheetElem
    {
        /// <summary>1 marks the step as the place that a later loop returns to.</summary>
        public int CheckPoint { get; init; }
        public int GenerativeValue { get; init; }
        public double CatBattlePowerOverride { get; init; }
        public double EnemyBattlePower { get; init; }
        public Reference<RoomsSheet.Row> Room { get; init; }
        public GenerativeRule GenerativeRule { get; init; }
        public Reference<RewardSheet.Row> DropRewards { get; init; }
        public bool BossStage { get; init; }

        [TemplateAsset("Sound/BGM/BGM_")]
        public string SoundBGM { get; init; } = "";

        [TemplateAsset("Sound/AMB/AMB_")]
        public string SoundAMB { get; init; } = "";

        [TemplateAsset("Sound/BGM/BGM_")]
        public string ClearSoundBGM { get; init; } = "";

        [TemplateAsset("Sound/AMB/AMB_")]
        public string ClearSoundAMB { get; init; } = "";
    }

    public sealed class Row : SheetRow<string, Elem>
    {
        /// <summary>
        /// The rooms of a run, at one draw each, so that equal generator states give equal runs. A pool repeats no
        /// variant until it has given them all.
        /// </summary>
        public List<StageRoom> GetRooms(SeededRandom? random = null)
        {
            var rooms = new List<StageRoom>();
            // Keyed by the pool's row, so steps naming the same Room draw from one shared pool.
            // With two variants and three such steps, the third finds the pool empty and gets a
            // refilled one.
            var pools = new Dictionary<RoomsSheet.Row, WeightRandom<RoomsSheet.Elem>>();
            foreach (var step in ExpandSteps())
            {
                var source = step.Room.Row;
                if (!pools.TryGetValue(source, out var pool) || pool.Count == 0)
                    pools[source] = pool = source.CreatePool(random);

                var variant =
                    pool.GetRandomItemAndRemove() ?? throw new InvalidDataException($"The pool {source} has no rooms.");
                rooms.Add(
                    new StageRoom
                    {
                        RoomIndex = rooms.Count,
                        StageRoomElemIndex = step.Index,
                        SpawnerId = variant.Spawners.Row.Id,
                        SpawnerData = variant.Spawners.Row.Data,
                        CatBattlePowerOverride = step.CatBattlePowerOverride,
                        EnemyBattlePower = step.EnemyBattlePower,
                        OverrideDropReward = variant.OverrideDropRewards.Ref,
                    }
                );
            }
            return rooms;
        }

        /// <summary>The step behind each room of a run, in order.</summary>
        /// <exception cref="InvalidDataException">One loop lies inside another.</exception>
        public IEnumerable<Elem> ExpandSteps()
        {
            var checkpoint = -1;
            Elem? openLoop = null;
            var returnsLeft = 0;
            // The body moves next itself, because a loop sets it back to the checkpoint.
            for (var next = 0; next < Count; )
            {
                var step = this[next++];
                // Set before the rule is applied, so a step that is both checkpoint and loop
                // returns to itself. A later checkpoint replaces the earlier one.
                if (step.CheckPoint == 1)
                    checkpoint = step.Index;

                switch (step.GenerativeRule)
                {
                    case GenerativeRule.Next:
                        yield return step;
                        break;
                    case GenerativeRule.Repeat:
                        // A value of 0 or less gives no room.
                        for (var made = 0; made < step.GenerativeValue; made++)
                            yield return step;
                        break;
                    // Without an earlier checkpoint no case matches, and the step gives no room.
                    case GenerativeRule.ReturnToCheckpoint when checkpoint >= 0:
                        yield return step;
                        // The count is set only when the loop is first reached; later visits use
                        // it up. A second loop reached while one is open throws, so a loop that
                        // follows a finished one needs its own checkpoint after it.
                        if (openLoop is null)
                            (openLoop, returnsLeft) = (step, Math.Max(step.GenerativeValue, 1));
                        else if (openLoop != step)
                            throw new InvalidDataException($"The room plan {Id} has a loop inside a loop.");

                        // The value counts returns, not passes: steps A (checkpoint), B and C with
                        // value 2 give ABC three times, nine rooms. Values below 1 count as 1.
                        // Closing the loop lets a later one open.
                        if (returnsLeft-- > 0)
                            next = checkpoint;
                        else
                            openLoop = null;
                        break;
                    case GenerativeRule.End:
                        yield return step;
                        yield break;
                }
            }
        }
    }
}
