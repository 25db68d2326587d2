namespace Velmora.Client.Shop.Rewards;

/// <summary>The list of achievements.</summary>
public sealed class AchievementPopup : BwPopup<AchievementPopup>;
