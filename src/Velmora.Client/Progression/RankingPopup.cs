/*
 * Defines a popup type whose parameter says which ranking to open, by type and by the id of a
 * chapter, stage or cat.
 */
namespace Velmora.Client.Progression;

/// <summary>The rankings.</summary>
public sealed class RankingPopup : BwPopup<RankingPopup.Parameter, Unit, RankingPopup>
{
    public enum OpenType
    {
        Total,
        Chapter,
        Stage,
        Cat,
    }

    public sealed class Parameter
    {
        public OpenType type;
        public string chapterId = "";
        public string stageId = "";
        public string catId = "";
    }
}
