namespace Velmora.Core.Data.Sheets;

/// <summary>The kind of a stage.</summary>
public enum ChapterMode
{
    None,
    Tutorial,
    Story,
    Challenge,
    Exploration,
    Boss,
    ResourceGold,
    ResourceExp,
    ResourceCrystal,
}
