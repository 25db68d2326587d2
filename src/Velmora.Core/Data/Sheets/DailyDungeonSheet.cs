/*
 * Lists dungeons by weekday, each holding its stages with a difficulty label. PostLoad builds the
 * index from stage id to dungeon that FindByStage reads, so lookups find nothing before it.
 * Availability is worked out separately, from the row's weekday and the time passed in.
 */
using Velmora.Core.Data.Annotations;
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>The dungeons of the weekdays, each with its levels of difficulty.</summary>
public sealed class DailyDungeonSheet : Sheet<string, DailyDungeonSheet.Row>
{
    private Dictionary<string, Row> _stageToDungeon = [];

    /// <summary>
    /// Null for a null id and for a stage that belongs to no dungeon.
    /// </summary>
    public Row? FindByStage(string? stageId) => stageId is null ? null : _stageToDungeon.GetValueOrDefault(stageId);

    internal override void PostLoad() => _stageToDungeon = MapOwners(row => row.Select(elem => elem.Stage.Id));

    public sealed class Elem : SheetElem
    {
        public Reference<StageSheet.Row> Stage { get; init; }
        public Reference<LocalizationSheet.Row> Difficulty { get; init; }
    }

    public sealed class Row : SheetRow<string, Elem>
    {
        public Reference<LocalizationSheet.Row> Name { get; init; }
        public Reference<LocalizationSheet.Row> Description { get; init; }
        public DayOfWeek DayOfWeek { get; init; }

        [SpriteAsset]
        public string BannerImage { get; init; } = "";

        [SpriteAsset]
        public string RewardIcon { get; init; } = "";

        /// <summary>The cat who presents the dungeon.</summary>
        [TemplateAsset("Cats/")]
        public string Speaker { get; init; } = "";
        public Reference<CatTeamPresetsSheet.Row> RecommendedCats { get; init; }

        /// <summary>Open on its own Pacific weekday and all weekend.</summary>
        public bool IsAvailable(DateTime time)
        {
            // Expects UTC. Monday 03:00 UTC is still Sunday in Pacific time, so the weekend rule
            // applies and every dungeon is open.
            var today = TimeUtils.UtcToPst(time).DayOfWeek;
            return today == DayOfWeek || today is DayOfWeek.Saturday or DayOfWeek.Sunday;
        }
    }
}
