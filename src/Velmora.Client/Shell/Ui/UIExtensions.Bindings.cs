using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;

namespace Velmora.Client.Shell.Ui;

// Each binding writes every value of a stream into one element, and returns a subscription that its caller owns.
public static partial class UIExtensions
{
    public static IDisposable SubscribeToText<T>(this Observable<T> source, Label label) =>
        source.Subscribe(label, static (value, target) => target.Text = value?.ToString() ?? "");

    public static IDisposable SubscribeToImage(this Observable<Sprite> source, Image image) =>
        source.Subscribe(image, static (sprite, target) => target.Sprite = sprite);

    public static IDisposable SubscribeToImage(this Observable<Texture> source, Image image) =>
        source
            .Select(static texture => new Sprite
            {
                Texture = texture,
                Uv = new Rect(0, 0, 1, 1),
                Size = new Vector2(texture.Width, texture.Height),
            })
            .SubscribeToImage(image);

    public static IDisposable SubscribeToSpriteRenderer(this Observable<Sprite> source, SpriteRenderer renderer) =>
        source.Subscribe(renderer, static (sprite, target) => target.sprite = sprite);

    public static IDisposable SubscribeToActive(this Observable<bool> source, Node node) =>
        source.Subscribe(node, static (isActive, target) => target.SetActive(isActive));

    public static IDisposable SubscribeToActive(this Observable<bool> source, Component component) =>
        source.SubscribeToActive(component.Node);

    public static IDisposable SubscribeToInteractable(this Observable<bool> source, Control control) =>
        source.Subscribe(control, static (isOn, target) => target.Interactable = isOn);

    /// <summary>Greys the control on false, and leaves it pressable.</summary>
    public static IDisposable SubscribeToInteractableColor(this Observable<bool> source, Control control) =>
        source.Subscribe(
            control.RequireComponent<ButtonAnimation>(),
            static (isOn, animation) => animation.SetForceInactiveColor(!isOn)
        );

    /// <summary>Empties the parent at once, then moves each node of the stream to its origin.</summary>
    public static IDisposable SubscribeToParent(
        this Observable<Node> source,
        Node parent,
        Action<Node>? modifier = null
    )
    {
        parent.ClearChildren();
        return source.Subscribe(node =>
        {
            node.SetParent(parent, keepWorldPlacement: false);
            (node.LocalPosition, node.LocalRotation, node.LocalScale) = (
                Vector3.Zero,
                Quaternion.Identity,
                Vector3.One
            );
            modifier?.Invoke(node);
        });
    }

    public static IDisposable OnClick(this Button button, Action action) =>
        button.WhenClicked.Subscribe(action, static (_, run) => run());

    /// <summary>Runs each time the toggle is switched on.</summary>
    public static IDisposable OnChosen(this Toggle toggle, Action action) =>
        toggle.WhenChanged.Where(static isOn => isOn).Subscribe(action, static (_, run) => run());

    /// <summary>Starts a flow on a click, unless the one before is still running. Failures go to the log.</summary>
    public static IDisposable OnClick(this Button button, Func<Task> flow)
    {
        var running = Task.CompletedTask;
        return button.WhenClicked.Where(_ => running.IsCompleted).SubscribeTask(_ => running = flow());
    }

    /// <summary>The field's text now and after every change.</summary>
    public static Observable<string> OnValueChangedAsObservable(this TextField input) =>
        input.WhenChanged.Prepend(() => input.Text);

    /// <summary>The value that a stream gives while it is being subscribed; the type's default when it gives none.</summary>
    public static T? SubscribeToValue<T>(this Observable<T> source)
    {
        T? first = default;
        source.Take(1).Subscribe(value => first = value).Dispose();
        return first;
    }

    /// <summary>Moves a value to <paramref name="endValue"/> in game time, a step on each tick. Disposing stops it where it is.</summary>
    public static IDisposable LerpTo<TTick, T>(
        this Observable<TTick> ticks,
        ReactiveProperty<T> property,
        T endValue,
        float duration
    )
        where T : IFloatingPoint<T>
    {
        var start = property.Value;
        return ticks
            .Scan(0f, (t, _) => t + GameTime.Delta / duration)
            .TakeWhile(static t => t < 1)
            .Index()
            .Subscribe(
                tick =>
                {
                    if (tick.Index == 0)
                        start = property.Value;
                    else
                        property.Value = start + (endValue - start) * T.CreateChecked(tick.Item);
                },
                _ => property.Value = endValue
            );
    }
}
