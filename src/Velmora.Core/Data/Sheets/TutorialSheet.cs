/*
 * Links each tutorial entry to a stage, a message and the team presets listed below it. Order is
 * plain data here: neither the sheet nor its rows sort by it.
 */
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>The chain of tutorial stages, with the teams that each one offers.</summary>
public sealed class TutorialSheet : Sheet<string, TutorialSheet.Row>
{
    public sealed class Elem : SheetElem
    {
        public Reference<CatTeamPresetsSheet.Row> CatTeamPreset { get; init; }
    }

    public sealed class Row : SheetRow<string, Elem>
    {
        public int Order { get; init; }
        public Reference<StageSheet.Row> Stage { get; init; }
        public Reference<LocalizationSheet.Row> MessageBeforeSelectCatTeam { get; init; }
        public string DialogPopUp { get; init; } = "";
    }
}
