namespace Velmora.Core.Data.Sheets;

/// <summary>One line that a roll gave. <paramref name="Tag"/> is the item-drop tag of its sheet line.</summary>
public readonly record struct RolledReward(RewardType Type, string Specifier, double Amount, string Tag);
