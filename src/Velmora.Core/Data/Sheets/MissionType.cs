/*
 * Names the countable actions; members take their numbers from their position, KillEnemy being 0,
 * so inserting or reordering one shifts those after it.
 */
namespace Velmora.Core.Data.Sheets;

/// <summary>What an achievement or a season-pass mission counts.</summary>
public enum MissionType
{
    KillEnemy,
    KillBoss,
    ExploreRoom,
    SpendCurrency,
    UpgradeBuilding,
    UpgradeCatLevel,
    ClearStage,
    ClearStageMode,
    ClearDailyStage,
    RecruitCat,
    CollectBuilding,
    Purchase,
    MaxCombo,
    TotalCombo,
    UseSpecial,
    ClearStageNoFollowers,
    EatApple,
    DamageReceived,
    CollectCat,
    ReachRankingScore,
}
