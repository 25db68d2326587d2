namespace Velmora.Core.Data.Sheets;

/// <summary>How rare a cat is. Leaders are a class of their own.</summary>
public enum CatRarity
{
    Leader,
    Common,
    Rare,
    Epic,
    Legend,
    Ascended,
}
