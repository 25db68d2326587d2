using System.Globalization;
using Velmora.Core.Data;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;

namespace Velmora.Core.Rules;

/// <summary>
/// The draws that decide what a run yields. A result carries no loot, so client and server must make exactly the same
/// draws from the same generator.
/// </summary>
public static class RunLoot
{
    private const string PassiveTalent = "PassiveEffeciency";

    /// <summary>The factor that a team puts on the gold of a run.</summary>
    /// <param name="talentLevel">Gives the player's level for a cat id and a talent id.</param>
    public static float GoldMultiplier(
        SheetContainer sheets,
        IEnumerable<string> catIds,
        Func<string, string, int> talentLevel
    )
    {
        var multiplier = 1f;
        foreach (var catId in catIds)
        {
            if (sheets.Cats.Find(catId) is not { GoldMultiplier: > 0 } cat)
                continue;

            var talent = cat
                .TalentSet.Ref?.Arr.Select(slot => slot.Talent.Ref)
                .FirstOrDefault(row => row?.Specifier == PassiveTalent);
            var bonus = talent?.GetCurrentLv(talentLevel(catId, talent.Id))?.Value ?? 0f;
            multiplier += (1f + bonus) * cat.GoldMultiplier;
        }
        return multiplier;
    }

    /// <summary>The stars of a win. A stage that gives none has no scores set, which any score would reach.</summary>
    public static int Stars(StageSheet.Row stage, double score) => stage.AllowStarReward ? stage.GetStar(score) : 0;

    /// <summary>Rebuilds the rooms of a run and rolls the drops of those that were cleared.</summary>
    /// <exception cref="InvalidDataException">The run has fewer rooms than were cleared.</exception>
    public static List<RolledReward> RollDrops(
        SheetContainer sheets,
        StageSheet.Row stage,
        int clearedRooms,
        RewardOption option
    )
    {
        var plan = stage.StageRoom.Ref!;
        var rooms = plan.GetRooms(option.random);
        if (rooms.Count < clearedRooms)
            throw new InvalidDataException("Invalid ClearedRoomCount Data");

        if (stage.DropMultiplierSC > 0)
            option.goldMultiplier *= stage.DropMultiplierSC;

        var drops = new List<RolledReward>();
        foreach (var room in rooms.Take(clearedRooms))
        {
            if ((room.OverrideDropReward ?? plan[room.StageRoomElemIndex].DropRewards.Ref) is { } reward)
                drops.AddRange(sheets.Rewards.UnpackReward(reward.Id, 1, option, sheets));
        }
        return drops;
    }

    /// <summary>The slots of a stage's reward wheel; none when the stage has no wheel.</summary>
    public static List<WheelDto> RollWheel(SheetContainer sheets, StageSheet.Row stage, RewardOption option)
    {
        var slots = new List<WheelDto>();
        foreach (var line in stage.WheelReward.Ref?.Arr ?? [])
        {
            if (line.Probability is not { } weight)
                continue;

            foreach (var (type, specifier, amount, _) in sheets.Rewards.UnpackReward([line], 1, option, sheets))
            {
                slots.Add(
                    new WheelDto
                    {
                        Id = slots.Count.ToString(CultureInfo.InvariantCulture),
                        Type = type,
                        Specifier = specifier,
                        Amount = amount,
                        Probability = weight,
                    }
                );
            }
        }
        return slots;
    }
}
