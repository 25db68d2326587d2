/*
 * Checks the numbering and the values of the tables for cat upgrades, talents and building
 * upgrades, and the keys of the talent unlocks. The three level tables share RequireInOrder, which
 * compares a line's stated level with its position. Each line is tested on its own, so several
 * faults can be reported for one line.
 */
using Velmora.Core.Data.Tables;

namespace Velmora.Content.Checking.Sheets;

/// <summary>Level tables count from 1 without gaps, as they are read by position, and hold nothing that multiplies by 0.</summary>
public sealed class LevelTableRule : SheetRule
{
    protected override void Inspect()
    {
        foreach (var level in Sheets.CatUpgrades.SelectMany(table => table))
        {
            RequireInOrder(level, level.Level);
            Require(level.BattlePower > 0, level, "BattlePower must be above 0");
            // An empty SuccessChance is allowed; a filled one must lie in the range, so 0 and 1.2
            // fail while 1 passes.
            Require(
                level.SuccessChance is null or (> 0 and <= 1),
                level,
                "SuccessChance must be above 0 and at most 1"
            );
        }

        foreach (var level in Sheets.Talents.SelectMany(table => table))
        {
            RequireInOrder(level, level.Level);
            Require(level.BattlePower > 0, level, "BattlePower must be above 0");
        }

        foreach (var level in Sheets.BuildingUpgrades.SelectMany(table => table))
        {
            RequireInOrder(level, level.Level);
            Require(
                level is { ProductionInterval: > 0, MaxStack: > 0 },
                level,
                "ProductionInterval and MaxStack must be above 0"
            );
            Require(level.Prefab > 0, level, "Prefab must be above 0; graphic 0 is the empty plot");
        }

        // These ids start at 0, whereas levels start at 1.
        foreach (var (index, step) in Sheets.TalentUnlocks.Index())
            Require(step.Id == index, step, "unlock steps must be keyed 0, 1, 2 and so on");
    }

    /// <summary>
    /// Index counts from 0, so the line at index 2 must be level 3. Leaving out one level shifts
    /// the rest: 1, 2, 4, 5 is reported at both 4 and 5.
    /// </summary>
    private void RequireInOrder(SheetElem element, int level) =>
        Require(level == element.Index + 1, element, $"this line is level {element.Index + 1}, not {level}");
}
