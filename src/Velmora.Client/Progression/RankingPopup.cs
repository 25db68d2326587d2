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
        public string catId = "";
    }
}
