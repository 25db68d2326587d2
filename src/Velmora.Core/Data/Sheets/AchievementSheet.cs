/*
 * Defines achievements as rows of grades and adds a reverse lookup from a portrait to the
 * achievement that grants it. PostLoad builds the index from the grades' portrait references, and
 * FindByPortrait reads it, so lookups find nothing until PostLoad has run.
 */
using Velmora.Core.Data.Annotations;
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>The achievements, each with its grades in order.</summary>
public sealed class AchievementSheet : Sheet<string, AchievementSheet.Row>
{
    private Dictionary<string, Row> _portraitToAchievement = [];

    /// <summary>
    /// A null id gives null here because a dictionary lookup throws on a null key; an unknown id
    /// also gives null.
    /// </summary>
    public Row? FindByPortrait(string? portraitId) =>
        portraitId is null ? null : _portraitToAchievement.GetValueOrDefault(portraitId);

    /// <summary>
    /// Goes through Ref, so a grade whose portrait reference has no row contributes null instead of
    /// an id.
    /// </summary>
    internal override void PostLoad() =>
        _portraitToAchievement = MapOwners(row => row.Select(grade => grade.Portrait.Ref?.Id));

    public sealed class Elem : SheetElem
    {
        public double Goal { get; init; }
        public Reference<RewardSheet.Row> Reward { get; init; }
        public Reference<PortraitSheet.Row> Portrait { get; init; }
        public string GooglePlayAchievement { get; init; } = "";
        public string GameCenterAchievement { get; init; } = "";
    }

    public sealed class Row : SheetRow<string, Elem>
    {
        public int Order { get; init; }

        [SpriteAsset]
        public string Icon { get; init; } = "";
        public Reference<LocalizationSheet.Row> Title { get; init; }
        public Reference<LocalizationSheet.Row> Description { get; init; }
        public MissionType Type { get; init; }

        /// <summary>Narrows what counts, for instance to one stage.</summary>
        public string Specifier { get; init; } = "";
    }
}
