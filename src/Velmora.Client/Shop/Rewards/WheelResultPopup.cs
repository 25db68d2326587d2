namespace Velmora.Client.Shop.Rewards;

/// <summary>Shows what the wheel gave.</summary>
public sealed class WheelResultPopup : BwPopup<RewardPackageDto, Unit, WheelResultPopup>;
