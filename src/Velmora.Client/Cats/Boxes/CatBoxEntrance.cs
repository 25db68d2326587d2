using Velmora.Client.Town;

namespace Velmora.Client.Cats.Boxes;

/// <summary>Makes a popup's button lead to the cat boxes. Until they are unlocked it is greyed, and says what unlocks them.</summary>
public sealed class CatBoxEntrance : Component
{
    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly LocaleManager _locale = null!;

    [Inject]
    private readonly BwPopupManager _popupManager = null!;

    [Inject]
    private readonly AlertPopup.Loader _alertPopup = null!;

    /// <summary>Absent during a run.</summary>
    [Inject(Optional = true)]
    private readonly TownUI? _townUI = null;

    protected override void OnFirstFrame()
    {
        var button = RequireComponent<Button>();
        var stage = _model.User.Stages.GetOrCreate(_sheet.Constants.GetString(GameConstants.UnlockCatbox)!);
        button.Interactable = _townUI is not null;
        stage.IsCleared.SubscribeToInteractableColor(button).AddTo(this);
        button.OnClick(() => Enter(stage)).AddTo(this);
    }

    private void Enter(StageModel stage)
    {
        if (!stage.IsCleared.Value)
        {
            _alertPopup.Show(_locale.GetText("T_UnlockCondition_Stage", stage.StageName));
            return;
        }

        _popupManager.CloseAllPopups();
        _townUI?.ChangeUI(_townUI.UI_Shop_CatBox);
    }
}
