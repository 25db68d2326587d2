/*
 * Runs the prize wheel from the first free spin to the answer that collects all winnings.
 * OnShowing builds the slices from the user's wheel slots and either binds the buttons or, under
 * auto-repeat, lets timers press them. Spin asks the server first and sets up _spin only once the
 * winning slice is known; OnUpdate then advances it, turning wheel and needle, until
 * OnFinishedSpin marks the prize and brings the buttons back. The wheel's motion thus only
 * displays a result that _result already holds.
 */
using Velmora.Client.Net;
using Velmora.Client.Run;
using Velmora.Engine.Audio;
using Velmora.Engine.Maths;

namespace Velmora.Client.Shop.Wheel;

/// <summary>The wheel of a won stage: a free spin, then paid ones. Takes the stage's id, and answers with all that was won.</summary>
[Popup("UI/Town/RewardWheelPopup.prefab")]
public sealed class RewardWheelPopup : BwPopup<string, RewardPackageDto, RewardWheelPopup>
{
    private const float NeedleSwing = 45;

    /// <summary>
    /// The order matters, as the first divisor found wins: 6 slots give 2, 9 give 3, and 13 give 0.
    /// With 9 slots the last takes colour 2 and the first colour 0, so like colours do not meet
    /// where the circle closes.
    /// </summary>
    private static readonly int[] ColorCounts = [2, 3, 5, 7, 11];

    public Image IMG_Needle = null!;
    public Button BTN_Free = null!;
    public Button BTN_Retry = null!;
    public Button BTN_Confirm = null!;
    public Label TXT_Price = null!;
    public Node OBJ_Wheel = null!;
    public Node OBJ_WheelCenter = null!;
    public Node OBJ_SpinButtons = null!;
    public Node OBJ_WheelVFX = null!;
    public List<RewardWheelLight> UI_RewardWheelLight = [];
    public RewardWheelItem rewardWheelItem = null!;
    public Node vfxWheel = null!;
    public AudioSource tickSound = null!;
    public List<Color> colorPattern = [];
    public float lightDuration = 0.35f;
    public float spinSpeed = 400;
    public float minSpinSpeed = 10;
    public int spinRounds = 7;

    private readonly List<RewardWheelItem> _items = [];

    [Inject]
    private readonly Container _container = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly HCShopPopup.Loader _hcShopPopup = null!;

    [Inject]
    private readonly AlertPopup.Loader _alertPopup = null!;

    [Inject(Optional = true)]
    private readonly AdventureModel? _adventureModel = null;

    /// <summary>
    /// Gathers the items of each spin in one showing; an empty list means that nothing has been won
    /// yet, which keeps the free button on offer.
    /// </summary>
    private RewardPackageDto _result = new();
    private RewardWheelItem? _selectedItem;
    private WheelSpin? _spin;
    private double _retryPrice;
    private float _itemDegree;
    private bool _tick;
    private bool _playsItself;

    /// <summary>How many colours repeat evenly round a wheel of so many slots; 0 when no pattern closes.</summary>
    public static int ColorCount(int slots) => Array.Find(ColorCounts, count => slots % count == 0);

    protected override void OnShowing()
    {
        (_result, _spin) = (new(), null);
        _retryPrice = _sheet.Costs.Get(_sheet.Constants.GetString(GameConstants.WheelCost)!).GetHC();
        TXT_Price.Text = _retryPrice.FormatBigNumber();
        BTN_Confirm.SetActive(false);
        OBJ_SpinButtons.SetActive(true);
        // The wheel must be built before the buttons are updated, since the number of slices caps
        // the number of spins.
        BuildWheel();
        UpdateSpinButtons();

        // In this mode the buttons stay unbound: one timer starts the free spin, and
        // OnFinishedSpin sets another that confirms.
        _playsItself = _adventureModel?.AutoRepeat.Value == true;
        if (_playsItself)
            AfterASecond(HandleFree);
        else
            WhileShown(
                BTN_Free.OnClick(HandleFree),
                BTN_Retry.OnClick(HandleRetry),
                BTN_Confirm.OnClick(HandleConfirm)
            );
    }

    protected override void OnHiding() => _spin = null;

    protected override void OnUpdate()
    {
        if (_spin is null)
            return;

        _spin.Advance(GameTime.RealDelta);
        Turn(OBJ_Wheel, _spin.Rotation);
        AdjustHandleRotation(_spin.Rotation);
        if (_spin.IsFinished)
            OnFinishedSpin();
    }

    private static void Turn(Node node, float angle) => node.LocalEulerAngles = new(0, 0, angle);

    private void BuildWheel()
    {
        var slots = _model.User.Wheels.Values.ToList();
        // A slot count that no pattern fits gives 0, which is raised to 1, so all slices share one
        // colour. The pattern list needs at least one entry, or Clamp throws.
        var colors = Math.Clamp(ColorCount(slots.Count), 1, colorPattern.Count);
        _itemDegree = 360f / slots.Count;
        Turn(OBJ_Wheel, 0);
        OBJ_WheelVFX.ClearChildren();
        OBJ_WheelCenter.ClearChildren();
        _items.Clear();
        foreach (var (index, slot) in slots.Index())
        {
            var item = _container.Instantiate(rewardWheelItem, OBJ_WheelCenter);
            item.UpdateData(slot, _itemDegree, colorPattern[index % colors]);
            item.UpdateUI(hideCheck: true);
            Turn(item.Node, _itemDegree * index);
            _items.Add(item);
        }

        // The delays spread one pulse length over the bulbs, so the light seems to run round the
        // rim. With 10 bulbs and 0.35 seconds, each starts 0.035 seconds after the one before.
        foreach (var (index, light) in UI_RewardWheelLight.Index())
            light.UpdateData(lightDuration / UI_RewardWheelLight.Count * index, lightDuration);
    }

    private void UpdateSpinButtons()
    {
        var hasWon = _result.Items.Count > 0;
        var maxSpins = Math.Min(_sheet.Constants.GetInt(GameConstants.WheelMax), _items.Count);
        // A paid spin needs an earlier win, a connection and a spin left under the cap. After a
        // failed free spin hasWon is still false, so the free button returns instead.
        var canRetry = hasWon && _network.isOnline && _model.User.WheelCount.Value < maxSpins;
        BTN_Free.SetActive(!hasWon);
        BTN_Retry.SetActive(canRetry);
        OBJ_SpinButtons.SetActive(!hasWon || canRetry);
    }

    private void HandleFree() => Spin(isFree: true).Forget();

    private void HandleRetry()
    {
        if (!_network.isOnline)
            _alertPopup.Show(_locale.GetText("T_Require_Internet"));
        else if (_retryPrice > _model.User.HardCurrency.Value)
            _hcShopPopup.Show();
        else
            Spin(isFree: false).Forget();
    }

    private void HandleConfirm() => Hide(_result);

    private async Task Spin(bool isFree)
    {
        // This also removes the rays of the last win. A free spin hides the check marks, while a
        // paid one shows which slots have been received.
        _items.ForEach(item => item.UpdateUI(hideCheck: isFree));
        _selectedItem = null;
        // Confirming now would close the popup with a result that still lacks this spin's reward.
        // OnFinishedSpin makes the button usable again.
        BTN_Confirm.Interactable = false;
        OBJ_SpinButtons.SetActive(false);
        OBJ_WheelVFX.ClearChildren();
        Turn(IMG_Needle.Node, 0);
        try
        {
            var answer = await _network.AdventureWheel(_parameter, isFree);
            _result.Items.AddRange(answer.Reward.Items);
            // An id that matches no slice leaves null here, and the spin then ends without
            // turning, as after a network failure.
            _selectedItem = _items.Find(item => item.WheelId == answer.selectedWheelId);
        }
        catch (NetworkException)
        {
            // The player has been told, and gets the buttons back below.
        }

        // The popup may have been destroyed while the request was running.
        if (!this.IsAlive())
            return;

        if (_selectedItem is null)
        {
            OnFinishedSpin();
            return;
        }

        // Under its neighbours, so that its rays stay within its own slice.
        _selectedItem.Node.SetAsFirstSibling();
        // The angle comes from the place in _items, which the change of sibling order above leaves
        // alone. With 8 slots, index 3 gives 135 degrees.
        _spin = new(spinRounds, _itemDegree * _items.IndexOf(_selectedItem), spinSpeed, minSpinSpeed);
    }

    /// <summary>Each border ticks, then flicks the needle, which swings back over a quarter of a slot.</summary>
    private void AdjustHandleRotation(float rotation)
    {
        // Counts quarter slots, with 1 where a border passes the needle. For slots of 45 degrees,
        // a rotation of -11.25 gives 0, -22.5 gives 1 and -33.75 gives 2. The needle jumps to 45
        // degrees just past 1 and is back at 0 by 2; beyond 2 the next tick is armed, and it
        // sounds once the count has wrapped round to 1 or less.
        var quarters = -((rotation + _itemDegree / 4) % _itemDegree) / (_itemDegree / 4);
        if (quarters > 2)
            _tick = false;

        if (quarters > 1)
        {
            Turn(IMG_Needle.Node, NeedleSwing * MathF.Max(0, 2 - quarters));
        }
        else if (!_tick)
        {
            _tick = true;
            tickSound.Play();
        }
    }

    private void OnFinishedSpin()
    {
        // Clearing the spin first stops OnUpdate from finishing it again on the next frame.
        _spin = null;
        BTN_Confirm.SetActive(true);
        BTN_Confirm.Interactable = true;
        UpdateSpinButtons();
        // Without a selected slice the spin has failed; the buttons return, but nothing is
        // highlighted.
        if (_selectedItem is not null)
        {
            _selectedItem.ShowRay(true);
            _selectedItem.ShowCheck(true);
            vfxWheel.Clone(OBJ_WheelVFX);
        }
        // This runs after a failed spin too, so automatic play still closes the popup, with an
        // empty result.
        if (_playsItself)
            AfterASecond(HandleConfirm);
    }

    /// <summary>
    /// Tying the timer to the showing keeps the step from running after the popup has been hidden.
    /// </summary>
    private void AfterASecond(Action step) =>
        WhileShown(Observable.Timer(TimeSpan.FromSeconds(1), GameTime.RealProvider).Subscribe(_ => step()));
}
