namespace Velmora.Core.Data.Sheets;

/// <summary>Why a word is refused in player names.</summary>
public enum ProfanityType
{
    Admin,
    Insult,
}
