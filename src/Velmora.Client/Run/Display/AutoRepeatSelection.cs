/*
 * Init shows the stored repeat settings and connects the controls to AutoRepeatLogic, which keeps
 * the count and a switch for each mode. Later clicks write straight back to it.
 */
namespace Velmora.Client.Run.Display;

/// <summary>Where the player switches automatic repeat on for a kind of stage, and picks the number of runs.</summary>
public sealed class AutoRepeatSelection : BwUI
{
    /// <summary>
    /// Paired by position with TOG_DeckButton, so the third toggle stands for 4 runs.
    /// </summary>
    private static readonly int[] ToggleRepeatCount = [2, 3, 4, 5, AutoRepeatLogic.NoLimit];

    public Button BTN_AutoRepeatSetting = null!;
    public Button BTN_AutoRepeat = null!;
    public Node OBJ_Repeat_On = null!;
    public Node OBJ_RepeatSetting = null!;
    public Toggle[] TOG_DeckButton = [];

    private readonly CompositeDisposable _disposables = [];

    [Inject]
    private readonly AutoRepeatLogic _autoRepeat = null!;

    /// <param name="isAllowed">Whether the stage may be played automatically.</param>
    public void Init(ChapterMode mode, bool isAllowed)
    {
        // A second Init would otherwise leave the old handlers in place, and one click would
        // switch the repeat on and off again. Clear, unlike Dispose, lets the collection be filled
        // anew.
        _disposables.Clear();

        var chosen = GetToggle(_autoRepeat.GetAutoRepeatCount());
        foreach (var (toggle, count) in TOG_DeckButton.Zip(ToggleRepeatCount))
        {
            // Showing the stored count is not a choice, so it must not notify.
            toggle.SetWithoutNotify(toggle == chosen);
            toggle.WhenChanged.Where(isOn => isOn).Subscribe(_ => SelectRepeatCount(count)).AddTo(_disposables);
        }

        OBJ_RepeatSetting.SetActive(false);
        OBJ_Repeat_On.SetActive(isAllowed && _autoRepeat.GetAutoRepeat(mode));
        BTN_AutoRepeat.Interactable = isAllowed;
        BTN_AutoRepeat.OnClick(() => ToggleAutoRepeat(mode)).AddTo(_disposables);
        BTN_AutoRepeatSetting
            .OnClick(() => OBJ_RepeatSetting.SetActive(!OBJ_RepeatSetting.ActiveSelf))
            .AddTo(_disposables);
    }

    /// <summary>
    /// A count of 4 gives index 2. One that is not offered gives -1 and so null, and Init then
    /// leaves all toggles off.
    /// </summary>
    public Toggle? GetToggle(int count) => TOG_DeckButton.ElementAtOrDefault(Array.IndexOf(ToggleRepeatCount, count));

    public void SelectRepeatCount(int count) => _autoRepeat.SetAutoRepeatCount(count);

    public void ToggleAutoRepeat(ChapterMode mode)
    {
        var isOn = !_autoRepeat.GetAutoRepeat(mode);
        OBJ_Repeat_On.SetActive(isOn);
        _autoRepeat.SetAutoRepeat(mode, isOn);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _disposables.Dispose();
    }
}
