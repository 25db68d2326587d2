using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Ui;

/// <summary>
/// The rectangle of a node on a canvas, y up; it drives the node's local position. With anchors it is placed by them and
/// floats above its parent's layout. Without, the parent places it: a layout group in its turn, any other parent in its
/// middle. Where it is given no size it takes that of its content or is stretched. Sizes are up to date whenever they are
/// read. Moving the node itself is allowed too, and moves the anchored position along.
/// </summary>
[NodeKey("rect")]
public sealed partial class UiRect : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    private Anchor _preset;
    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2? _pivot;
    private Vector2 _position;
    private Vector2 _stretchDelta;

    /// <summary>A preset also puts the rectangle's matching corner or edge on the anchor, unless a pivot is given.</summary>
    [Field, MainField]
    public Anchor Anchor
    {
        get => _preset;
        set
        {
            if (value == Anchor.None && _preset == Anchor.None)
                return;
            (_anchorMin, _anchorMax) = value.Corners();
            _preset = value;
            SetFloating(value != Anchor.None);
        }
    }

    /// <summary>The width that it asks for; null leaves it to the content and the parent.</summary>
    [Field]
    public float? Width
    {
        get;
        set => Set(ref field, value);
    }

    /// <inheritdoc cref="Width"/>
    [Field]
    public float? Height
    {
        get;
        set => Set(ref field, value);
    }

    [Field]
    public float MinWidth
    {
        get;
        set => Set(ref field, value);
    }

    [Field]
    public float MinHeight
    {
        get;
        set => Set(ref field, value);
    }

    [Field]
    public float MaxWidth
    {
        get;
        set => Set(ref field, value);
    } = float.PositiveInfinity;

    [Field]
    public float MaxHeight
    {
        get;
        set => Set(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>Its share of the room that is left in a row or column. It is also the first to give room up.</summary>
    [Field]
    public float Grow
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Keeps it at the size of its content where the parent would stretch it.</summary>
    [Field]
    public bool Hug
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Room kept around it, in a layout as well as between it and its anchors.</summary>
    [Field]
    public Insets Margin
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Whether it has anchors of its own, so that its parent neither places it nor makes room for it.</summary>
    public bool Floats { get; private set; }

    public Vector2 AnchorMin => _anchorMin;
    public Vector2 AnchorMax => _anchorMax;

    /// <summary>The point that it turns and scales about, from 0 to 1 and from the bottom left.</summary>
    public Vector2 Pivot
    {
        get => _pivot ?? Middle;
        set => Set(ref _pivot, value);
    }

    /// <summary>How far it is moved from its anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            EnsureLayout();
            FollowNode();
            return _position;
        }
        set
        {
            _position = value;
            MoveNode();
        }
    }

    /// <summary>Its size less the distance between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => Vector2.ConditionalSelect(Vector2.Equals(_anchorMin, _anchorMax), Size, _stretchDelta);
        set
        {
            Set(ref _stretchDelta, Vector2.ConditionalSelect(Vector2.Equals(_anchorMin, _anchorMax), default, value));
            Width = Stretches(0) ? Width : value.X;
            Height = Stretches(1) ? Height : value.Y;
        }
    }

    /// <summary>Its lower left corner, measured from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Attachment;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>Its upper right corner, measured from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The size that it has been laid out at.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return _size;
        }
    }

    /// <summary>The rectangle in its node's own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            EnsureLayout();
            return LaidOutRect;
        }
    }

    public Canvas? RootCanvas => GetComponentInParent<Canvas>()?.Root;

    /// <summary>The upright box round it, in pixels of the screen.</summary>
    public Rect ScreenRect => Bounds(Canvas.WorldToScreen);

    internal Rect LaidOutRect => new(-Pivot * _size, _size);

    [Field]
    private Vector2? size
    {
        get => null;
        set => (Width, Height) = (value?.X ?? Width, value?.Y ?? Height);
    }

    [Field]
    private Vector2? pivot
    {
        get => _pivot;
        set => _pivot = value;
    }

    [Field]
    private Vector2 offset
    {
        get => _isDriven ? default : _position;
        set
        {
            _position = value;
            InvalidatePlacement();
        }
    }

    /// <summary>Anchors that no preset gives: left, bottom, right, top, as shares of the parent.</summary>
    [Field]
    private Vector4? anchors
    {
        get => Floats && _preset == Anchor.None ? new Vector4(_anchorMin, _anchorMax.X, _anchorMax.Y) : null;
        set
        {
            if (value is { } corners)
                SetAnchors(new(corners.X, corners.Y), new(corners.Z, corners.W));
        }
    }

    /// <summary>The point of the rectangle that the anchored position is measured to.</summary>
    private Vector2 Attachment => _pivot ?? (_preset == Anchor.None ? Middle : (_anchorMin + _anchorMax) / 2);

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        if (Floats && _preset == Anchor.None && (min, max) == (_anchorMin, _anchorMax))
            return;
        (_anchorMin, _anchorMax, _preset) = (min, max, Anchor.None);
        SetFloating(true);
    }

    /// <summary>A point of the screen in the node's own space.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        EnsureLayout();
        return Node.InverseTransformPoint(Canvas.ScreenToWorld(screen)).AsVector2();
    }

    public bool ContainsScreenPoint(Vector2 screen) =>
        Matrix4x4.Invert(Node.LocalToWorld, out _) && Rect.Contains(ScreenToLocal(screen));

    /// <summary>The upright box round it, in the space of another node.</summary>
    public Rect BoundsIn(Node space)
    {
        EnsureLayout();
        return Matrix4x4.Invert(space.LocalToWorld, out var toSpace) ? Bounds(toSpace) : default;
    }

    /// <summary>
    /// Moves all children into a new child of the same size, which also carries this node's own graphics. The layout
    /// goes on as before, so the wrapper can be scaled or switched off while this node keeps its place and its presses.
    /// </summary>
    public UiRect WrapChildren(string name)
    {
        var children = Node.Children.ToArray();
        var wrapper = new Node(name, Node) { Layer = Node.Layer }.AddComponent<UiRect>(rect => rect._isWrapper = true);
        foreach (var child in children)
            child.SetParent(wrapper.Node, keepWorldPlacement: false);
        foreach (var graphic in Node.GetComponents<Graphic>())
            graphic.Carrier ??= wrapper;
        return wrapper;
    }

    /// <summary>The upright box round a rectangle that has been moved, turned and scaled.</summary>
    internal static Rect Transformed(Rect rect, in Matrix4x4 transform)
    {
        var reach =
            Vector2.Abs(transform.X.AsVector2()) * rect.Width + Vector2.Abs(transform.Y.AsVector2()) * rect.Height;
        return new Rect(Vector2.Transform(rect.Center, transform) - reach / 2, reach);
    }

    private Rect Bounds(in Matrix4x4 worldToSpace) => Transformed(Rect, Node.LocalToWorld * worldToSpace);

    private bool Stretches(int axis) => _anchorMin[axis] != _anchorMax[axis];

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (max - min) * Attachment;
    }

    private void SetFloating(bool floats)
    {
        if (floats != Floats)
            Parent?.InvalidateContent();
        Floats = floats;
        _isDriven = false;
        InvalidatePlacement();
    }

    private void Set<T>(ref T target, T value)
    {
        if (EqualityComparer<T>.Default.Equals(target, value))
            return;
        target = value;
        InvalidatePlacement();
    }
}
