/*
 * Edits the deck type held by the town's team manager, so the tabs here and that manager share one
 * value. The parameter sets it on showing, the toggles change it, and its subscribers switch the
 * tab and the power that is followed. Showing also hides the town's own UI and light, and hiding
 * brings them back.
 */
using Velmora.Client.Cats.Decks;
using Velmora.Client.Run.Cameras;
using Velmora.Client.Run.Requests;
using Velmora.Client.Town;
using Velmora.Client.Town.Inhabitants;

namespace Velmora.Client.Cats;

/// <summary>The town's deck screen. It leaves the town in view, where the team that is being edited stands.</summary>
[Popup("UI/Town/DeckPopup.prefab")]
public sealed class DeckPopup : BwPopup<DeckType, Unit, DeckPopup>
{
    public Button BTN_Test = null!;
    public Toggle TOG_Normal = null!;
    public Toggle TOG_Daily = null!;
    public BwTab UI_TabNormal = null!;
    public BwTab UI_TabDaily = null!;
    public Label TXT_TeamPower = null!;
    public float numberIncreasingDuration = 0.5f;

    /// <summary>
    /// The number on screen, which runs after the real power. It outlives a showing, so the next
    /// count starts from where the last one stopped.
    /// </summary>
    private readonly ReactiveProperty<double> currentBattlePower = new();

    [Field]
    private readonly BwTabGroup _tabGroup = null!;

    [Inject]
    private readonly TownLevelManager _townLevel = null!;

    [Inject]
    private readonly TownTeamManager _townTeam = null!;

    [Inject]
    private readonly TownUI _townUI = null!;

    [Inject]
    private readonly CameraManager _cameraManager = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly Transition _transition = null!;

    public override bool IsFullScreen => false;

    protected override void OnShowing()
    {
        ShowTeamAlone(true);
        var shownType = _townTeam.currentDeckType;
        // Set before the subscriptions below, so that they start with the requested type.
        shownType.Value = _parameter;

        // A new power replaces the running count, so two of them never write to the number at
        // once. Hiding ends it too.
        var countUp = new SerialDisposable();
        WhileShown(
            countUp,
            shownType.Subscribe(ShowTab),
            shownType
                .Switch(type => _model.User.CurrentTeamBattlePower(type))
                .Subscribe(power =>
                    countUp.Disposable = Frames.Update.LerpTo(currentBattlePower, power, numberIncreasingDuration)
                ),
            currentBattlePower.SubscribeToPower(TXT_TeamPower),
            TOG_Normal.OnChosen(() => shownType.Value = DeckType.Normal),
            TOG_Daily.OnChosen(() => shownType.Value = DeckType.Daily),
            BTN_Test.OnClick(() => _transition.LoadRoomScene(new RoomLoadRequest_CatTeamTest(_sheet, _model.User)))
        );
    }

    protected override void OnHiding() => ShowTeamAlone(false);

    /// <summary>
    /// Sets the toggles without notifying, since the type has already changed and their handlers
    /// would only write it back.
    /// </summary>
    private void ShowTab(DeckType type)
    {
        TOG_Normal.SetWithoutNotify(type == DeckType.Normal);
        TOG_Daily.SetWithoutNotify(type == DeckType.Daily);
        _tabGroup.Activate(type == DeckType.Normal ? UI_TabNormal : UI_TabDaily);
    }

    /// <summary>
    /// Showing and hiding must call this as a pair, or the town would be left without its UI and
    /// light. The team's light may be absent.
    /// </summary>
    private void ShowTeamAlone(bool isAlone)
    {
        _townUI.SetActive(!isAlone);
        _townLevel.lightObject.SetActive(!isAlone);
        _townTeam.lightObject?.SetActive(isAlone);
        _cameraManager.InitRoomCamera();
    }
}
