/*
 * Draws one possession and keeps the cell bound to its streams. UpdateData binds the possession,
 * or its original first, in which case a tween later binds the converted one. Each Bind drops the
 * subscriptions of the one before, picks the frame and its icon image, and subscribes again. The
 * field _possession holds the final possession from the start, so ShowInfo explains the result
 * even while the original is on display.
 */
using System.Numerics;
using Velmora.Client.Cats;
using Velmora.Client.Progression.Tutorials;
using Velmora.Engine.Maths;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Shell.Ui.Possessions;

/// <summary>One cell of a reward or cost: frame, icon, amount and the marks of where it came from. A click explains it.</summary>
[AutoMapping]
public sealed class PossessionItem : BwUI
{
    /// <summary>
    /// A conversion takes 1.5 seconds in all: 1 to show the original, 0.25 to shrink it and 0.25 to
    /// grow the result.
    /// </summary>
    private const float OriginalTime = 1;
    private const float ConvertTime = 0.25f;
    private const float ScaleEffectTime = 0.8f;

    public Button button = null!;
    public Node OBJ_BG = null!;

    /// <summary>Holds the frames, and in them the groups of variants that a frame of three parts names.</summary>
    public Node OBJ_Container = null!;
    /// <summary>
    /// The names of these three fields are also the frame kinds that ShowFrame compares with, so
    /// renaming one changes which frame data it matches.
    /// </summary>
    public Node Normal = null!;
    public Node CatCoin = null!;
    public Node CatCoinRandom = null!;
    public Image IMG_Icon = null!;
    public Image IMG_IconCatCoin = null!;
    public Image IMG_IconCatCoinRandom = null!;

    public Image IMG_Normal = null!;
    public Image IMG_SuperPass = null!;
    public Image IMG_DropItem = null!;
    public Image IMG_Wheel = null!;
    public Image IMG_Godray = null!;
    public Image IMG_Lock = null!;

    public Node amountPanelContainer = null!;
    /// <summary>
    /// May be absent from a template; UpdateAmount then only sets the text.
    /// </summary>
    public Node? amountPanel;
    public Label amountText = null!;
    public Color InsufficientColor = new(1, 0, 0);
    public bool showInfoWhenClick = true;

    /// <summary>
    /// The subscriptions of the current Bind. They are cleared at the next one and end with the
    /// cell.
    /// </summary>
    private readonly CompositeDisposable _disposables = [];
    /// <summary>
    /// Fires at the start of every Bind. ShowInfo hands it to the tooltip, whose texts belong to
    /// the possession shown until then.
    /// </summary>
    private readonly Subject<Unit> _whenChanged = new();

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject(Optional = true)]
    private readonly CatTutorialManager? _tutorial = null;

    [Inject]
    private readonly TooltipBubble.Loader _tooltip = null!;

    [Inject]
    private readonly PossibleRewardsPopup.Loader _possibleRewardsPopup = null!;

    [Inject]
    private readonly CatInfoPopup.Loader _catInfoPopup = null!;

    private Possession? _possession;

    // Not left to the creation step: a cell may be filled and destroyed without ever having been active.
    public PossessionItem() => _disposables.AddTo(this);

    public Observable<Unit> WhenClick => button.WhenClicked;

    /// <summary>A converted reward first shows what it was, and then turns into what it became.</summary>
    public void UpdateData(Possession possession, AssetSync? sync = null)
    {
        _possession = possession;
        button.Enabled = possession.Detail != Possession.DetailType.None;
        // Stops a conversion still running from an earlier call, and undoes the partly shrunk
        // scale that it may have left.
        Tween.Kill(button.Node);
        button.Node.LocalScale = Vector3.One;
        Bind(possession.Original ?? possession, sync);
        if (possession.Original is null)
            return;

        button
            .Node.TweenScale(0, ConvertTime)
            .After(OriginalTime)
            .Eased(Ease.InQuad)
            .InRealTime()
            .OnComplete(() =>
            {
                // Swaps at scale 0, where the change of frame and icon can't be seen. The sync is
                // null because the caller's batch was given only the icon of the original.
                Bind(possession, null);
                button.Node.TweenScale(1, ConvertTime).Eased(Ease.InQuad).InRealTime();
            });
    }

    public void UpdateAmount(string text)
    {
        amountPanel?.SetActive(text != "");
        amountText.Text = text;
    }

    public void ShowAmountPanel(bool show) => amountPanelContainer.SetActive(show);

    public void ShowBG(bool show) => OBJ_BG.SetActive(show);

    public void ShowInfo()
    {
        // Without a tutorial manager the comparison with true fails on null, so the click goes
        // through.
        if (!showInfoWhenClick || _tutorial?.IsProcessing().CurrentValue == true)
            return;

        switch (_possession?.Detail)
        {
            case Possession.DetailType.Tooltip:
                _tooltip.Show(Node, _possession.Name, _possession.Description, _whenChanged);
                break;
            case Possession.DetailType.Cat:
                _catInfoPopup.Show(new([_model.User.Cats.GetOrCreate(_possession.Specifier)], 0, true));
                break;
            case Possession.DetailType.PossibleRewards:
                _possibleRewardsPopup.Show(_sheet.Rewards.Get(_possession.Specifier));
                break;
        }
    }

    public void ScaleEffect()
    {
        // Starts again from zero if the effect is already running. It scales the cell's own node,
        // while a conversion scales the button's.
        Tween.Kill(Node);
        Node.LocalScale = Vector3.Zero;
        Node.TweenScale(1, ScaleEffectTime).Eased(Ease.OutElastic);
    }

    protected override void OnFirstFrame() => button.OnClick(ShowInfo).AddTo(this);

    private void Bind(Possession possession, AssetSync? sync)
    {
        // Comes before the blanking below, so that no old stream can write into the cell after it.
        _disposables.Clear();
        _whenChanged.OnNext(Unit.Default);

        // A line without an icon or an amount must not show those of the line before.
        var icon = ShowFrame(possession.Frame.Split('/'));
        icon.Sprite = null;
        UpdateAmount("");

        possession.Icon.SyncWith(sync).SubscribeToImage(icon).AddTo(_disposables);
        possession.CurrentAmount.Subscribe(UpdateAmount).AddTo(_disposables);
        possession
            .IsInsufficient.Subscribe(isShort => amountText.Color = isShort ? InsufficientColor : Color.White)
            .AddTo(_disposables);
        possession.Tag.Subscribe(ShowMarks).AddTo(_disposables);
    }

    /// <returns>The image that takes the icon in this frame.</returns>
    private Image ShowFrame(string[] frame)
    {
        // "CatCoin/A/B" shows the CatCoin frame and, in its group A, only the child B. An empty
        // frame splits into one empty part and gives the normal frame. With fewer than three parts
        // the variants stay as they are.
        var kind = frame[0];
        Normal.SetActive(kind is "" or nameof(Normal));
        CatCoin.SetActive(kind == nameof(CatCoin));
        CatCoinRandom.SetActive(kind == nameof(CatCoinRandom));
        if (frame is [_, var group, var variant, ..])
            OBJ_Container.Find($"{kind}/{group}")?.SelectChild(variant);

        return kind switch
        {
            nameof(CatCoin) => IMG_IconCatCoin,
            nameof(CatCoinRandom) => IMG_IconCatCoinRandom,
            _ => IMG_Icon,
        };
    }

    /// <summary>
    /// Some tags light several marks: SuperPassPossible shows the pass with a lock, SuperPass the
    /// pass with rays and a bounce, and Drop its own mark with rays.
    /// </summary>
    private void ShowMarks(RewardTag tag)
    {
        IMG_Normal.SetActive(tag == RewardTag.Normal);
        IMG_DropItem.SetActive(tag == RewardTag.Drop);
        IMG_Wheel.SetActive(tag == RewardTag.Wheel);
        IMG_Lock.SetActive(tag == RewardTag.SuperPassPossible);
        IMG_SuperPass.SetActive(tag is RewardTag.SuperPass or RewardTag.SuperPassPossible);
        IMG_Godray.SetActive(tag is RewardTag.SuperPass or RewardTag.Drop);
        if (tag == RewardTag.SuperPass)
            ScaleEffect();
    }
}
