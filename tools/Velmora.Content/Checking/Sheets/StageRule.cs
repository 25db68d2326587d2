/*
 * Checks stages first, then the room plans, room variants and chapters they are played through.
 * RequiresItself follows the chain of required stages, and InspectPlan expands a plan to see
 * whether it gives rooms. Faults are collected through Require, so a broken stage or plan does not
 * hide the next one.
 */
using Velmora.Core.Data.Sheets;

namespace Velmora.Content.Checking.Sheets;

/// <summary>Every stage can be reached, paid for and turned into a run.</summary>
public sealed class StageRule : SheetRule
{
    protected override void Inspect()
    {
        foreach (var stage in Sheets.Stages)
        {
            // OfType drops the costs that are not set, so a stage without a cost passes.
            foreach (var cost in new[] { stage.Cost.Ref, stage.ReplayableCost.Ref }.OfType<CostSheet.Row>())
                Require(
                    cost.All(line => line.Type == CostType.Stamina),
                    stage,
                    $"a stage costs only stamina, unlike '{cost}'"
                );

            Require(!RequiresItself(stage), stage, "the stage requires itself");
            // Star1 must also be above 0, and equal scores fail: 10, 10, 20 is reported.
            Require(
                !stage.AllowStarReward || (0 < stage.Star1 && stage.Star1 < stage.Star2 && stage.Star2 < stage.Star3),
                stage,
                "the scores of the three stars must rise"
            );

            // Without a mode, a stage is a fight in which each side brings its own power.
            if (stage.Mode != ChapterMode.None && stage.StageRoom.Ref is { } steps)
            {
                foreach (var step in steps)
                    Require(step.EnemyBattlePower > 0, step, "EnemyBattlePower must be above 0");
            }
        }

        foreach (var plan in Sheets.StageRooms)
            InspectPlan(plan);
        foreach (var variant in Sheets.Rooms.SelectMany(pool => pool))
            Require(variant.Weights > 0, variant, "a weight must be above 0");
        foreach (var chapter in Sheets.Chapters)
        {
            // Each stage with star rewards counts for 3, so four of them allow a RequiredStar3 of
            // up to 12.
            var stars = 3 * chapter.Count(elem => elem.Stage.Ref is { AllowStarReward: true });
            Require(
                chapter.RequiredStar3 <= stars,
                chapter,
                $"the last star chest asks for more than the chapter's {stars} stars"
            );
        }
    }

    private bool RequiresItself(StageSheet.Row stage)
    {
        var required = stage.RequiredStage.Ref;
        // The step limit ends a walk that enters a loop without this stage in it. If A requires B,
        // and B and C require each other, the walk from A never returns to A; it stops at the
        // limit and A is not reported, while B and C are.
        for (var steps = 0; required is not null && required != stage && steps < Sheets.Stages.Count; steps++)
            required = required.RequiredStage.Ref;
        return required == stage;
    }

    private void InspectPlan(StageRoomSheet.Row plan)
    {
        try
        {
            // ToList runs the expansion to its end inside the try, so bad data met on the way
            // becomes a fault of this plan and does not end the whole check.
            Require(plan.ExpandSteps().ToList() is not [], plan, "the plan gives no rooms");
        }
        catch (InvalidDataException error)
        {
            Require(false, plan, error.Message);
        }
    }
}
