namespace Velmora.Client.Shop.Rewards;

/// <summary>Spins a stage's wheel, and answers with what was won.</summary>
public sealed class RewardWheelPopup : BwPopup<string, RewardPackageDto, RewardWheelPopup>;
