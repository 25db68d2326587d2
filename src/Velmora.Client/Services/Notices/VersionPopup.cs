using Velmora.Engine.Platform;

namespace Velmora.Client.Services.Notices;

/// <summary>Tells of a newer version and offers its page. Only closing it lets the start-up go on.</summary>
[Popup("UI/Popup/VersionPopup.prefab")]
public sealed class VersionPopup : BwPopup<VersionPopup>
{
    public Button BTN_Confirm = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    protected override void OnShowing() => WhileShown(BTN_Confirm.OnClick(HandleMarketLink));

    private void HandleMarketLink() =>
        Device.Current.OpenUrl(_sheet.Constants.GetString(GameConstants.GoogleMarketURL));
}
