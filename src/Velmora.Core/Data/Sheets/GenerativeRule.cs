namespace Velmora.Core.Data.Sheets;

/// <summary>How a step of a room plan turns into rooms.</summary>
public enum GenerativeRule
{
    Next,
    Repeat,
    ReturnToCheckpoint,
    End,
}
