/*
 * Lets the player pick a control layout, and applies each pick to the settings at once. The
 * toggles write MirroredControl, whose subscription switches the preview tab; confirming saves.
 */
namespace Velmora.Client.Services.Settings;

/// <summary>Asks once how the controls should lie. Left and right name the side of the special button.</summary>
[Popup("UI/Popup/HandSelectPopup.prefab")]
public sealed class HandSelectPopup : BwPopup<HandSelectPopup>
{
    public Button BTN_Confirm = null!;
    public Toggle TOG_Left = null!;
    public Toggle TOG_Right = null!;
    public BwTab OBJ_Left = null!;
    public BwTab OBJ_Right = null!;

    [Field]
    private BwTabGroup _tabGroup = null!;

    [Inject]
    private readonly SettingModel _setting = null!;

    protected override void OnShowing()
    {
        // The toggle is set before the handlers are attached, so the popup opens on the current
        // choice. Mirrored corresponds to the right.
        var mirrored = _setting.MirroredControl;
        (mirrored.Value ? TOG_Right : TOG_Left).IsOn = true;
        WhileShown(
            mirrored.Subscribe(isMirrored => _tabGroup.Activate(isMirrored ? OBJ_Right : OBJ_Left)),
            TOG_Left.OnChosen(() => mirrored.Value = false),
            TOG_Right.OnChosen(() => mirrored.Value = true),
            BTN_Confirm.OnClick(Confirm)
        );
    }

    private void Confirm()
    {
        // Marked before Save, so that the mark is stored together with the layout.
        _setting.MirroredControlInited.Value = true;
        _setting.Save();
        Close();
    }
}
