/*
 * Binds its two buttons anew for each showing. The tween check is borrowed from CheatPopup.
 */
using Velmora.Client.Services.Accounts;
using Velmora.Engine.Assets;

namespace Velmora.Client.DevTools;

/// <summary>The developer's panel of the start screen, where nobody is logged in yet.</summary>
[Popup("UI/Popup/PreLoadingCheatPopup.prefab")]
public sealed class PreLoadingCheatPopup : BwPopup<PreLoadingCheatPopup>
{
    public Button BTN_DeleteAccount = null!;
    public Button BTN_DebugTweens = null!;

    [Inject]
    private readonly DeviceReset _deviceReset = null!;

    protected override void OnShowing() =>
        WhileShown(BTN_DeleteAccount.OnClick(ClearUserData), BTN_DebugTweens.OnClick(CheatPopup.DebugTweens));

    /// <summary>
    /// The data is forgotten before the start scene loads again, so that the scene begins without
    /// the old account and settings.
    /// </summary>
    private void ClearUserData()
    {
        Hide();
        _deviceReset.ForgetAccountAndSettings();
        AssetSystem.Current.LoadScene(SceneKeys.PreLoading);
    }
}
