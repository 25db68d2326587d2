/*
 * Binds one chest to the star progress of a chapter. SetData drops the subscriptions made for the
 * last chapter and makes new ones; after that, a change in the player's stars or in the chapter's
 * next reward index runs UpdateChest, which redraws the chest and places it on the bar. A tap runs
 * Claim, which tests IsReady again before it asks the server for the reward.
 */
using System.Numerics;
using Velmora.Client.Net;
using Velmora.Client.Shop.Rewards;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Progression;

/// <summary>One of the three chests on a chapter's star bar. They are claimed in order.</summary>
public sealed class ChapterPopupChest : BwUI
{
    /// <summary>Its scale in the template gives the pulse of a ready chest: the size in x, the seconds in y.</summary>
    public Image IMG_Chest = null!;

    public Image IMG_ChestOpen = null!;
    public Button BTN_Star = null!;
    public Label TXT_Star = null!;
    public Node OBJ_GodRay = null!;
    public Node OBJ_Sparkle = null!;
    public bool alignHorizontal = true;

    private readonly CompositeDisposable _disposables = [];

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly RewardLogic _reward = null!;

    [Inject]
    private readonly AlertPopup.Loader _alertPopup = null!;

    private ChapterMapData _data = null!;
    private int _index;
    private Vector3? _pulse;

    public ChapterPopupChest() => _disposables.AddTo(this);

    /// <summary>
    /// The reward index names the next chest to claim. At index 1, chest 0 is already open, chest 1
    /// is ready once its stars are there, and chest 2 waits however many stars the player has.
    /// </summary>
    private bool IsReady =>
        _data.CurrentChapter is { } chapter
        && _index == chapter.RewaredIndex.Value
        && _data.CurrentStar >= chapter.Row.GetRequiredStar(_index);

    public void SetData(ChapterMapData data, int index)
    {
        (_data, _index) = (data, index);
        Clear();
        if (data.CurrentChapter is not { } chapter)
            return;

        var sprite = chapter.Row.GetReward(index)?.Chest;
        ShowSprite(IMG_Chest, sprite).AddTo(_disposables);
        ShowSprite(IMG_ChestOpen, $"{sprite}_open").AddTo(_disposables);
        BTN_Star.OnClick(Claim).AddTo(_disposables);
        _model.User.Star.MergeUnit(chapter.RewaredIndex).Subscribe(_ => UpdateChest()).AddTo(_disposables);
    }

    public void Clear() => _disposables.Clear();

    public void UpdateChest()
    {
        if (_data.CurrentChapter is not { } chapter)
            return;

        var isClaimed = _index < chapter.RewaredIndex.Value;
        IMG_Chest.SetActive(!isClaimed);
        IMG_ChestOpen.SetActive(isClaimed);
        OBJ_GodRay.SetActive(IsReady);
        OBJ_Sparkle.SetActive(IsReady);

        // Read once, before the scale is overwritten below. A later read would find the reset or
        // half-tweened scale and lose the template's pulse.
        var pulse = _pulse ??= IMG_Chest.Node.LocalScale;
        // A looping tween never ends by itself, so it is stopped and the scale reset before
        // readiness decides on a new one.
        Tween.Kill(IMG_Chest.Node);
        IMG_Chest.Node.LocalScale = Vector3.One;
        if (IsReady)
            IMG_Chest.Node.TweenScale(pulse.X, pulse.Y).Looping(yoyo: true);

        var required = chapter.Row.GetRequiredStar(_index);
        TXT_Star.Text = $"X{required}";

        // By anchors, so that it keeps its place on the bar when the window is resized.
        var share = MathF.Min(1, (float)required / _data.MaxStar);
        // A chest that needs 5 of 20 stars sits at 0.25 along the bar; one that needs more than
        // the maximum stays at its end, at 1.
        var anchor = alignHorizontal ? new Vector2(share, 0.5f) : new Vector2(0.5f, share);
        Node.UiRect().SetAnchors(anchor, anchor);
    }

    private async Task Claim()
    {
        if (!IsReady)
            _alertPopup.Show(_locale.GetText("E_NeedMore_Stars")!);
        else if (await _network.ChapterReward(_data.CurrentChapter!.Id.Value, _index) is { } reward)
            await _reward.Show(reward, skipChest: false);
    }
}
