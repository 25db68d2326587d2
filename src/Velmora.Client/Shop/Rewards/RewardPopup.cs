namespace Velmora.Client.Shop.Rewards;

/// <summary>Everything that the player has just received.</summary>
[Popup("UI/Town/RewardPopup.prefab")]
public sealed class RewardPopup : PackagePopup<RewardPopup>;
