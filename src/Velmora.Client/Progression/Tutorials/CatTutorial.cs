/*
 * Runs a tutorial as a chain of steps, each a dialog line or a spotlight on a button.
 * StartTutorial picks the child data by name and calls Next, which closes the current step, opens
 * the following one and calls EndTutorial after the last. Whatever a step listens to goes through
 * DuringStep and is cut off by _tutorialStepChange, so no step can react after it has been left.
 * During a spotlight with a target, SearchTarget looks for it anew each frame and moves or hides
 * the masks.
 */
using System.Numerics;
using Velmora.Client.Net;

namespace Velmora.Client.Progression.Tutorials;

/// <summary>Plays one guided tutorial over whatever is on screen. Its children hold the tutorials.</summary>
public sealed class CatTutorial : Component
{
    public const string Address = "Tutorials/CatTutorial.prefab";

    private const string CloneSuffix = "(Clone)";

    public readonly ReactiveProperty<bool> IsProcessing = new();

    public Image IMG_Shape = null!;
    public CutOutMask MASK_Click = null!;
    public CutOutMask MASK_Spotlight = null!;
    public Node OBJ_Container = null!;
    public Node IMG_Marker = null!;

    private readonly Subject<Unit> _tutorialStepChange = new();

    [Inject]
    private readonly BwUIEvent _eventTrigger = null!;

    [Inject]
    private readonly TutorialDialogPopup.Loader _dialogPopup = null!;

    [Inject]
    private readonly LocaleManager _locale = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly NetworkStub _api = null!;

    [Inject]
    private readonly BwPopupManager _popupManager = null!;

    private CatTutorialData? _selected;
    /// <summary>
    /// Index into the selected steps; -1 before the first, so that Next has no earlier step to
    /// report.
    /// </summary>
    private int _step;
    private Action? _completeCallback;
    /// <summary>
    /// The lock put on the spotlighted target, or null while nothing is followed.
    /// </summary>
    private ScrollLock? _lastTaget;

    /// <summary>The tutorial that is playing, or was played last.</summary>
    public TutorialStep CurrentStep { get; private set; }

    /// <param name="callback">Called when a flagged step is left, and again at the end.</param>
    public void StartTutorial(TutorialStep tutorialStep, Action? callback)
    {
        var name = tutorialStep.ToString();
        if (GetComponentsInChildren<CatTutorialData>().Find(data => data.Node.Name == name) is not { } tutorial)
            return;

        (_selected, _step, _completeCallback) = (tutorial, -1, callback);
        CurrentStep = tutorialStep;
        IsProcessing.Value = true;
        GameTime.Scale = tutorial.startTimeScale;
        Next();
    }

    public void EndTutorial()
    {
        // Cuts the running step off first, so that nothing below can set Next going again.
        _tutorialStepChange.OnNext(Unit.Default);
        if (_selected is not null)
            GameTime.Scale = _selected.endTimeScale;
        _completeCallback?.Invoke();
        _selected = null;
        StopFollowTarget();
        // Set last, so whoever waits for it finds the spotlight gone and no tutorial selected.
        IsProcessing.Value = false;
    }

    /// <summary>Ends the tutorial without counting it as played.</summary>
    public void AbandonTutorial()
    {
        // Must precede EndTutorial, which would otherwise invoke it. The dialog is hidden only
        // afterwards, when its closing no longer leads to the next step.
        _completeCallback = null;
        EndTutorial();
        _dialogPopup.Hide();
    }

    protected override void OnFirstFrame()
    {
        var container = OBJ_Container.RequireComponent<CanvasGroup>();
        _api.IsNetworkProcessing.Subscribe(isBusy => container.Alpha = isBusy ? 0 : 1).AddTo(this);
        MASK_Spotlight.WhenMoved.Subscribe(_ => MoveShape()).AddTo(this);
    }

    /// <summary>
    /// The subscriptions of a step aren't bound to this component, so they are ended here.
    /// </summary>
    protected override void OnDestroyed() => _tutorialStepChange.OnNext(Unit.Default);

    /// <summary>Depth first, and without allocating, as it runs in every frame of a spotlight.</summary>
    private static Node? FindActive(Node node, string name)
    {
        // An inactive node rules out its whole subtree.
        if (!node.ActiveSelf)
            return null;
        // Accepts the exact name or the name plus the clone suffix: "Shop" finds "Shop" and
        // "Shop(Clone)" but not "Shop2".
        if (node.Name.StartsWith(name, StringComparison.Ordinal) && node.Name.AsSpan(name.Length) is "" or CloneSuffix)
            return node;

        foreach (var child in node.ChildSpan)
        {
            if (FindActive(child, name) is { } found)
                return found;
        }
        return null;
    }

    private void Next()
    {
        StopFollowTarget();
        if (_selected is not { steps: var steps })
            return;

        if (_step >= 0 && steps[_step].sendCompleteTutorial)
            _completeCallback?.Invoke();
        _tutorialStepChange.OnNext(Unit.Default);

        // With two steps the index runs 0, 1 and then 2, which ends the tutorial.
        if (++_step >= steps.Length)
            EndTutorial();
        else if (steps[_step].type == TutorialType.Dialog)
            StartDialog(steps[_step]);
        else
            StartSpotlight(steps[_step]);
    }

    /// <summary>
    /// Moves on at the first frame that finds the dialog no longer showing, once ShowAsync has
    /// delivered.
    /// </summary>
    private void StartDialog(CatTutorialStep step) =>
        DuringStep(
            _dialogPopup
                .ShowAsync((_locale.GetText(step.script) ?? "", step.img ?? ""))
                .SelectMany(_ => Frames.Update.Where(_ => !_dialogPopup.IsShowing))
                .Take(1),
            _ => Next()
        );

    private void StartSpotlight(CatTutorialStep step)
    {
        // Timed in real seconds, as the tutorial may have changed the game's time scale.
        if (step.duration > 0)
            DuringStep(Observable.Timer(TimeSpan.FromSeconds(step.duration), GameTime.RealProvider), _ => Next());
        // Without a target only the timer can move the tutorial on, so the step data needs one or
        // the other.
        if (!step.hasTrigger)
            return;

        IMG_Marker.SetActive(step.marker);
        // A timed spotlight ignores presses; only an untimed one waits for its button.
        if (step.duration <= 0)
            DuringStep(_eventTrigger.WhenButtonClicked, click => CheckClick(step, click));
        DuringStep(Frames.Update, _ => SearchTarget(step));
    }

    private void DuringStep<T>(Observable<T> source, Action<T> action) =>
        source.TakeUntil(_tutorialStepChange).Subscribe(action);

    private void CheckClick(CatTutorialStep step, (string Screen, string Button) click)
    {
        if (click.Screen != step.targetParent || click.Button != step.targetName)
            return;

        // The spotlight makes way for the notice by itself, as for any popup above its target.
        if (step.needOnline && !_network.isOnline)
            _dialogPopup.Show((_locale.GetText("T_Tutorial_Require_Internet") ?? "", TutorialDialogPopup.OfflineFace));
        else
            Next();
    }

    private void SearchTarget(CatTutorialStep step)
    {
        // An open dialog hides the spotlight, and the target is picked up again once it closes.
        var target = _dialogPopup.IsShowing ? null : Find(step.targetParent!, step.targetName!)?.GetComponent<UiRect>();

        // A step that only a click ends would shut the player in with a button that is switched off.
        if (target is not null && (step.duration > 0 || target.GetComponent<Control>() is not { Interactable: false }))
            StartFollowTarget(target, step.scale);
        else
            StopFollowTarget();
    }

    /// <summary>Offers nothing that a popup covers.</summary>
    private Node? Find(string parentName, string childName)
    {
        // The first root holding the active parent decides, even if the child is missing or
        // covered. A parent inside a popup must belong to the topmost one; any other parent needs
        // all popups closed.
        for (var i = 0; i < Scene.Roots.Count; i++)
        {
            if (FindActive(Scene.Roots[i], parentName) is not { } parent)
                continue;

            var isOnTop = parent.GetComponentInParent<BwPopup>() is { } popup
                ? _popupManager.IsLastPopup(popup)
                : _popupManager.OpenPopupCount == 0;
            return isOnTop ? FindActive(parent, childName) : null;
        }
        return null;
    }

    private void StartFollowTarget(UiRect target, float scale)
    {
        // Called every frame, so an unchanged target must not gain another ScrollLock. Next clears
        // the target between steps, which lets a new step on the same button apply its own scale.
        if (MASK_Click.FitTarget == target)
            return;

        StopFollowTarget();

        // Scrolling could carry the only way on out of reach.
        _lastTaget = target.Node.AddComponent<ScrollLock>();
        MASK_Click.FitTarget = MASK_Spotlight.FitTarget = target;
        IMG_Shape.Node.LocalScale = MASK_Spotlight.Node.LocalScale = new(scale);
        OBJ_Container.SetActive(true);
    }

    private void StopFollowTarget()
    {
        // The lock may have vanished along with its target.
        _lastTaget.OrNull()?.Destroy();
        _lastTaget = null;
        MASK_Click.FitTarget = MASK_Spotlight.FitTarget = null;
        OBJ_Container.SetActive(false);
    }

    private void MoveShape()
    {
        IMG_Shape.Node.Position = MASK_Spotlight.Node.Position;

        // The hand reaches out from the middle of the screen, so that no edge cuts it off.
        var place = MASK_Spotlight.UiRect.ScreenRect.Center - OBJ_Container.UiRect().ScreenRect.Center;
        // Mirrors the marker by the target's side of the centre: an offset of (240, -240) gives
        // (-1, -1, 1), while a centred target gives (1, 1, 1).
        IMG_Marker.LocalScale = new Vector3(place.X > 1 ? -1 : 1, place.Y < 0 ? -1 : 1, 1);
    }
}
