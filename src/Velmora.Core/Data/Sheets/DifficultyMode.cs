namespace Velmora.Core.Data.Sheets;

/// <summary>The difficulty of a chapter.</summary>
public enum DifficultyMode
{
    None,
    Normal,
    Hard,
}
