using System.Numerics;
using R3;
using Velmora.Engine.Maths;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Ui;

/// <summary>A value between two limits, shown as a bar. One that is not interactable is a progress bar and lets presses by.</summary>
[NodeKey("slider")]
public sealed class Slider : Control, IDragHandler
{
    private readonly Subject<float> _changed = new();

    [Field]
    private float value;

    public bool wholeNumbers;

    [Field]
    public float Min
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    [Field]
    public float Max
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = 1;

    /// <summary>Filled to the value.</summary>
    [Field]
    public Image? Fill { get; set; }

    /// <summary>Moved along the width of its parent.</summary>
    [Field]
    public UiRect? Handle { get; set; }

    public float Value
    {
        get => Limited(value);
        set
        {
            var before = Value;
            SetWithoutNotify(value);
            if (Value != before)
                _changed.OnNext(Value);
        }
    }

    /// <summary>Each change from now on, whether the player or code made it.</summary>
    public Observable<float> WhenChanged => _changed;

    bool IPointerTarget.CatchesPointer => Interactable;
    bool IDragHandler.DragsAtOnce => true;

    public void SetWithoutNotify(float newValue)
    {
        value = float.IsNaN(newValue) ? Min : newValue;
        Show();
    }

    public override void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;
        var track = Handle?.Parent ?? UiRect;
        Value = Scalar.Lerp(
            Min,
            Max,
            Scalar.InverseLerp(track.Rect.X, track.Rect.XMax, track.ScreenToLocal(pointer.Position).X)
        );
    }

    protected override void OnEnabled() => Show();

    protected override void OnDestroyed() => _changed.OnCompleted();

    private float Limited(float raw) => MathF.Max(Min, MathF.Min(Max, wholeNumbers ? MathF.Round(raw) : raw));

    private void Show()
    {
        var share = Scalar.InverseLerp(Min, Max, Value);
        Fill?.FillAmount = share;
        Handle?.SetAnchors(new Vector2(share, 0.5f), new Vector2(share, 0.5f));
    }
}
