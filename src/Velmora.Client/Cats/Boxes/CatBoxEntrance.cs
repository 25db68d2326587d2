using Velmora.Client.Progression;
using Velmora.Client.Town;

namespace Velmora.Client.Cats.Boxes;

/// <summary>Makes a popup's button lead to the cat boxes. Until they are unlocked it is greyed, and says what unlocks them.</summary>
public sealed class CatBoxEntrance : Component
{
    [Inject]
    private readonly FeatureGates _gates = null!;

    [Inject]
    private readonly BwPopupManager _popupManager = null!;

    /// <summary>Absent during a run.</summary>
    [Inject(Optional = true)]
    private readonly TownUI? _townUI = null;

    protected override void OnFirstFrame()
    {
        var button = RequireComponent<Button>();
        button.Interactable = _townUI is not null;
        _gates.IsOpen(GameConstants.UnlockCatbox).SubscribeToInteractableColor(button).AddTo(this);
        button.OnClick(Enter).AddTo(this);
    }

    private void Enter()
    {
        if (!_gates.TryEnter(GameConstants.UnlockCatbox))
            return;

        _popupManager.CloseAllPopups();
        _townUI?.ChangeUI(_townUI.UI_Shop_CatBox);
    }
}
