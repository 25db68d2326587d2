using System.Numerics;
using Velmora.Engine.Platform;
using Velmora.Engine.Timing;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Shell.Ui.Widgets;

/// <summary>A speech bubble on whatever it explains. It stays on the screen, and goes with a key or a press elsewhere.</summary>
[AutoMapping]
public sealed class TooltipBubble : BwUI
{
    public const string ResourceAddress = "UI/Town/TooltipBubble.prefab";

    private const float ScreenMargin = 50;
    private const float ScaleTime = 0.1f;

    public UiRect anchor = null!;
    public UiRect content = null!;
    public UiRect tail = null!;
    public Label title = null!;
    public Label desc = null!;

    private readonly CompositeDisposable _disposables = [];

    public void Show(Observable<string>? titleText, Observable<string>? descText, Observable<Unit>? until = null)
    {
        _disposables.Clear();
        Node.SetActive(true);
        (titleText ?? Observable.Return("")).SubscribeToText(title).AddTo(_disposables);
        (descText ?? Observable.Return("")).SubscribeToText(desc).AddTo(_disposables);
        // A tap that comes down and up within one frame, as a touchpad's does, would close what its click opened.
        var shownIn = GameTime.Frame;
        Frames
            .Update.Where(_ =>
                GameTime.Frame != shownIn && (IsPressedElsewhere() || !Device.Current.Input.Keystrokes.IsEmpty)
            )
            .Merge(until ?? Observable.Never<Unit>())
            .Subscribe(_ => Hide())
            .AddTo(_disposables);

        Tween.Kill(anchor.Node);
        anchor.Node.LocalScale = Vector3.One;
        KeepOnScreen();
        anchor.Node.LocalScale = Vector3.Zero;
        anchor.Node.TweenScale(1, ScaleTime).Eased(Ease.OutBack);
    }

    public void Hide()
    {
        _disposables.Clear();
        Tween.Kill(anchor.Node);
        anchor.Node.TweenScale(0, ScaleTime).Eased(Ease.InQuad).OnComplete(() => Node.SetActive(false));
    }

    /// <summary>Moves the body sideways, while the tail stays on the parent.</summary>
    public void Reorientation(float offset) => content.AnchoredPosition = content.AnchoredPosition with { X = offset };

    /// <summary>Hangs the bubble below its parent, or stands it on top.</summary>
    public void FlipY(bool flip)
    {
        var onParent = new Vector2(0.5f, flip ? 0 : 1);
        var nearEdge = new Vector2(0.5f, flip ? 1 : 0);
        var rect = Node.UiRect();
        rect.SetAnchors(onParent, onParent);
        (rect.Pivot, rect.AnchoredPosition) = (nearEdge, Vector2.Zero);
        tail.SetAnchors(nearEdge, nearEdge);
        tail.Node.LocalScale = new Vector3(1, flip ? -1 : 1, 1);
        anchor.Pivot = nearEdge;
    }

    // It must not be there still when the popup that it stood in is shown again.
    protected override void OnDisabled()
    {
        _disposables.Clear();
        Tween.Kill(anchor.Node);
        anchor.Node.LocalScale = Vector3.Zero;
    }

    private bool IsPressedElsewhere() =>
        Device.Current.Input is { MouseWentDown: true } input
        && !content.ContainsScreenPoint(input.MousePosition)
        && !tail.ContainsScreenPoint(input.MousePosition);

    private void KeepOnScreen()
    {
        Reorientation(0);
        FlipY(false);
        var screen = Node.UiRect().RootCanvas!;
        var room = screen.UiRect.Rect.Inflate(-ScreenMargin);
        var bounds = content.BoundsIn(screen.Node);
        Reorientation(bounds.X < room.X ? room.X - bounds.X : MathF.Min(0, room.XMax - bounds.XMax));
        FlipY(bounds.YMax > room.YMax);
    }

    /// <summary>Shows the application's one bubble, and makes a new one when it has gone with its last parent.</summary>
    public sealed class Loader(AssetManager asset, LocaleManager locale, Container container)
    {
        private TooltipBubble? _tooltipBubble;

        public void Show(Node parent, string textId) => Show(parent, null, locale.GetTextObserver(textId));

        /// <param name="until">Its first value hides the bubble.</param>
        public void Show(
            Node parent,
            Observable<string>? titleText,
            Observable<string>? descText,
            Observable<Unit>? until = null
        ) => ShowAsync(parent, titleText, descText, until).Forget();

        private async Task ShowAsync(
            Node parent,
            Observable<string>? titleText,
            Observable<string>? descText,
            Observable<Unit>? until
        )
        {
            if (!_tooltipBubble.IsAlive())
                _tooltipBubble = await asset.InitTemplate(
                    ResourceAddress,
                    template => container.Instantiate(template.RequireComponent<TooltipBubble>(), parent)
                );
            if (!_tooltipBubble.IsAlive() || !parent.IsAlive())
                return;

            var node = _tooltipBubble.Node;
            node.SetParent(parent, keepWorldPlacement: false);
            node.LocalScale = parent.LocalScale.Invert();
            node.Rotation = Quaternion.Identity;
            _tooltipBubble.Show(titleText, descText, until);
        }
    }
}
