/*
 * Describes each stage by its room plan, entry and replay costs, rewards, time limits and star
 * thresholds. Most links are references into other sheets, while RequiredStage points back into
 * this one. The methods derive star ratings and stamina prices from the row's own values and keep
 * no state.
 */
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>The stages: mode, price, rewards, time limits and star scores.</summary>
public sealed class StageSheet : Sheet<string, StageSheet.Row>
{
    public sealed class Row : SheetRow<string>
    {
        public Reference<StageRoomSheet.Row> StageRoom { get; init; }
        public ChapterMode Mode { get; init; }
        public Reference<StageSheet.Row> RequiredStage { get; init; }
        public Reference<CostSheet.Row> Cost { get; init; }
        public Reference<CostSheet.Row> ReplayableCost { get; init; }
        public Reference<RewardSheet.Row> Reward { get; init; }
        public Reference<RewardSheet.Row> ReplayableReward { get; init; }
        public Reference<RewardSheet.Row> WheelReward { get; init; }
        public bool WheelAllowDuplication { get; init; }
        public Reference<LocalizationSheet.Row> Name { get; init; }
        public float StageDifficultyBattlePower { get; init; }

        /// <summary>The factor on soft currency dropped in rooms; 0 or less means none.</summary>
        public float DropMultiplierSC { get; init; }
        public bool FreeRevive { get; init; }
        public float TimeLimit { get; init; }
        public float BonusTimeLimit { get; init; }
        public float BonusTimePerRoom { get; init; }
        public bool AllowStarReward { get; init; }
        public double Star1 { get; init; }
        public double Star2 { get; init; }
        public double Star3 { get; init; }

        /// <summary>
        /// Tests the highest threshold first, so the thresholds must rise from Star1 to Star3. With
        /// 100, 200 and 300, a score of 250 gives 2, and exactly 300 gives 3.
        /// </summary>
        public int GetStar(double score) =>
            score >= Star3 ? 3
            : score >= Star2 ? 2
            : score >= Star1 ? 1
            : 0;

        public double GetScore(int star) =>
            star switch
            {
                1 => Star1,
                2 => Star2,
                3 => Star3,
                _ => 0,
            };

        public int GetStamina() => StaminaOf(Cost.Row);

        public int GetReplayableStamina() => StaminaOf(ReplayableCost.Row);

        /// <summary>
        /// Rounds each stamina line before adding, so two lines of 1.4 cost 2, not 3. Other cost
        /// types are ignored, and a cost without stamina lines gives 0.
        /// </summary>
        private static int StaminaOf(CostSheet.Row cost) =>
            cost.Where(line => line.Type == CostType.Stamina).Sum(line => line.Amount.RoundToInt());
    }
}
