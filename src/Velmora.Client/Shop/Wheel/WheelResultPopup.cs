using Velmora.Client.Shop.Rewards;

namespace Velmora.Client.Shop.Wheel;

/// <summary>Shows for a moment what the wheel gave.</summary>
[Popup("UI/Popup/WheelResultPopup.prefab")]
public sealed class WheelResultPopup : PackagePopup<WheelResultPopup>
{
    protected override void OnShowing()
    {
        base.OnShowing();
        WhileShown(Observable.Timer(TimeSpan.FromSeconds(1), GameTime.RealProvider).Subscribe(_ => Close()));
    }
}
