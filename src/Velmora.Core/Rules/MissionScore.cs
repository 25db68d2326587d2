using Velmora.Core.Data;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;

namespace Velmora.Core.Rules;

/// <summary>Progress that a deed brings to achievements and season missions.</summary>
public readonly record struct MissionScore(MissionType Type, string? Specifier, double Score)
{
    /// <summary>Whether a mission counts this deed. One without a specifier counts every deed of its type.</summary>
    public bool CountsFor(MissionType missionType, string? missionSpecifier) =>
        missionType == Type && (string.IsNullOrEmpty(missionSpecifier) || missionSpecifier == Specifier);

    /// <summary>A mission's progress after this deed. A longest combo and a best score are records, not sums.</summary>
    public double AddTo(double progress) =>
        Type is MissionType.MaxCombo or MissionType.ReachRankingScore ? Math.Max(progress, Score) : progress + Score;

    /// <summary>What every run scores, won or lost. The order matters: a season has one open mission at a time.</summary>
    public static MissionScore[] OfRun(AdventureResultDto result) =>
        [
            new(MissionType.KillEnemy, null, result.KilledEnemyCount),
            new(MissionType.KillBoss, null, result.KilledBossCount),
            new(MissionType.ExploreRoom, null, result.ClearedRoomCount),
            new(MissionType.TotalCombo, null, result.TotalCombo),
            new(MissionType.MaxCombo, null, result.MaxCombo),
            new(MissionType.UseSpecial, null, result.UseSpecialCount),
            new(MissionType.DamageReceived, null, result.DamageReceived),
            new(MissionType.EatApple, null, result.EatAppleCount),
        ];

    /// <summary>What a won run scores besides.</summary>
    public static IEnumerable<MissionScore> OfClear(
        SheetContainer sheets,
        StageSheet.Row stage,
        AdventureResultDto result
    )
    {
        yield return new(MissionType.ClearStage, stage.Id, 1);
        yield return new(MissionType.ClearStageMode, stage.Mode.ToString(), 1);
        if (result.CurrentCatIds.Count == 1)
            yield return new(MissionType.ClearStageNoFollowers, stage.Id, 1);
        if (sheets.DailyDungeons.FindByStage(stage.Id) is { } dungeon)
            yield return new(MissionType.ClearDailyStage, dungeon.Id, 1);
    }
}
