namespace Velmora.Core.Data.Sheets;

/// <summary>A cat's part in the team.</summary>
public enum Role
{
    Hero,
    Mage,
    Support,
    Tank,
    Warrior,
}
