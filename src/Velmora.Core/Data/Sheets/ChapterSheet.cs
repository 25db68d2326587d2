/*
 * Groups stages into chapters, with three star thresholds paired by number with three rewards.
 * PostLoad indexes the chapters by stage id, and FindByStage answers from that index, so it must
 * run after loading. GetRequiredStar and GetReward take the same zero-based chest index.
 */
using Velmora.Core.Data.Annotations;
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>The chapters, one row for each difficulty, with their stages in map order.</summary>
public sealed class ChapterSheet : Sheet<string, ChapterSheet.Row>
{
    /// <summary>
    /// Derived from the rows by PostLoad, which replaces it whole; empty before then.
    /// </summary>
    private Dictionary<string, Row> _stageToChapter = [];

    public Row? FindByStage(string? stageId) => stageId is null ? null : _stageToChapter.GetValueOrDefault(stageId);

    /// <summary>
    /// Uses the id held by the reference itself, so the stage's row is not needed to build the
    /// index.
    /// </summary>
    internal override void PostLoad() => _stageToChapter = MapOwners(row => row.Select(elem => elem.Stage.Id));

    public sealed class Elem : SheetElem
    {
        public Reference<StageSheet.Row> Stage { get; init; }
        public string IconPosition { get; init; } = "";

        [TemplateAsset]
        public string Bubble { get; init; } = "";
        public string StageNumber { get; init; } = "";
    }

    public sealed class Row : SheetRow<string, Elem>
    {
        public int Chapter { get; init; }
        public DifficultyMode Difficulty { get; init; }

        [SpriteAsset]
        public string ClearImage { get; init; } = "";
        public Reference<LocalizationSheet.Row> ClearMsg { get; init; }
        /// <summary>
        /// The numbered columns count from 1 but chest indexes from 0: index 2 reads RequiredStar3
        /// and StarReward3.
        /// </summary>
        public int RequiredStar1 { get; init; }
        public int RequiredStar2 { get; init; }
        public int RequiredStar3 { get; init; }
        public Reference<RewardSheet.Row> StarReward1 { get; init; }
        public Reference<RewardSheet.Row> StarReward2 { get; init; }
        public Reference<RewardSheet.Row> StarReward3 { get; init; }

        /// <summary>The stars that open star chest 0, 1 or 2; no number of stars opens any other.</summary>
        public int GetRequiredStar(int index) =>
            index switch
            {
                0 => RequiredStar1,
                1 => RequiredStar2,
                2 => RequiredStar3,
                _ => int.MaxValue,
            };

        /// <summary>
        /// Null for an index outside 0 to 2, matching the unreachable threshold that
        /// GetRequiredStar gives there.
        /// </summary>
        public RewardSheet.Row? GetReward(int index) =>
            index switch
            {
                0 => StarReward1.Ref,
                1 => StarReward2.Ref,
                2 => StarReward3.Ref,
                _ => null,
            };
    }
}
