using Velmora.Client.Town;

namespace Velmora.Client.Cats.Team;

/// <summary>The two ways to a stronger team: training the cats, and recruiting more.</summary>
[Popup("UI/Town/TeamLevelPopup.prefab")]
public sealed class TeamLevelPopup : BwPopup<TeamLevelPopup>
{
    public Button BTN_ToInventory = null!;

    [Inject]
    private readonly BwPopupManager _popupManager = null!;

    [Inject]
    private readonly TownUI _townUI = null!;

    protected override void OnShowing() =>
        WhileShown(
            BTN_ToInventory.OnClick(() =>
            {
                _popupManager.CloseAllPopups();
                _townUI.ChangeUI(_townUI.UI_Inventory);
            })
        );
}
