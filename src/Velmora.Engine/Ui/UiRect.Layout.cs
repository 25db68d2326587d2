using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Ui;

// Widths are measured first, because the height of text and grids depends on them. A change is passed up only as far as
// it can alter a size, and a pass down skips every branch in which nothing changed.
public sealed partial class UiRect
{
    private static bool s_isLayingOut;

    private Vector2 _size;
    private Extent? _measuredWidth;
    private (float Width, Extent Height)? _measuredHeight;
    private bool _isDirty = true;
    private bool _needsArranging = true;
    private bool _isPlaced;
    private bool _isDriven;
    private bool _isWrapper;
    private Node? _placedUnder;

    // The node's local position when the anchored position is zero, and the one that was last given to the node.
    private Vector2 _origin;
    private Vector2 _written;

    /// <summary>Counts the rectangles that had their children arranged, so that a still screen can be shown to cost none.</summary>
    public static long Arrangements { get; private set; }

    internal UiRect? Parent => Node?.Parent?.GetComponent<UiRect>();

    /// <summary>Whether its parent decides where it goes.</summary>
    internal bool IsInFlow =>
        Node.ActiveSelf && !Floats && !_isWrapper && GetComponent<Graphic>() is not { Optional: true, IsBlank: true };

    /// <summary>The rectangle that a wrapper, or a wrapper in a wrapper, stands for.</summary>
    private UiRect Wrapped => _isWrapper && Parent is { } parent ? parent.Wrapped : this;

    private LayoutGroup? Group => GetComponent<LayoutGroup>() is { Enabled: true } group ? group : null;

    private bool KeepsOwnSize
    {
        get
        {
            foreach (var component in Node.ComponentSpan)
            {
                if (component is LayoutGroup)
                    return Hug;
            }
            return Hug || GetComponent<Graphic>()?.Hugs == true;
        }
    }

    /// <summary>The width that it asks for, without its margin.</summary>
    public Extent MeasureWidth() =>
        _measuredWidth ??= (Width is { } given ? new Extent(given) : MeasureContent(null)).Clamp(MinWidth, MaxWidth);

    /// <summary>The height that it asks for at a width, without its margin.</summary>
    public Extent MeasureHeight(float width)
    {
        if (_measuredHeight?.Width != width)
        {
            var height = Height is { } given ? new Extent(given) : MeasureContent(width);
            _measuredHeight = (width, height.Clamp(MinHeight, MaxHeight));
        }
        return _measuredHeight.Value.Height;
    }

    /// <summary>Brings sizes and positions up to date now. Reading a size does so by itself; reading a node's position does not.</summary>
    public void EnsureLayout()
    {
        if (s_isLayingOut || Node is null)
            return;

        s_isLayingOut = true;
        try
        {
            CatchUp();
        }
        finally
        {
            s_isLayingOut = false;
        }
    }

    /// <summary>The width that it takes in a slot which may stretch it.</summary>
    internal float WidthIn(float slot)
    {
        var room = slot - Margin.Horizontal;
        return Width is null && !KeepsOwnSize ? Limit(room, 0, MaxWidth) : Squeeze(MeasureWidth(), room);
    }

    internal float HeightIn(float slot, float width, bool stretch)
    {
        var room = slot - Margin.Vertical;
        var wanted = MeasureHeight(width);
        var fills = Height is null && !KeepsOwnSize && (stretch || wanted.Preferred == 0);
        return fills ? Limit(room, 0, MaxHeight) : Squeeze(wanted, room);
    }

    /// <summary>Hands the size and anchor to a layout group; the anchored position stays as it is.</summary>
    internal void Drive(Vector2 anchor, Vector2 newSize)
    {
        FollowNode();
        (_anchorMin, _anchorMax, _isDriven) = (anchor, anchor, true);
        Apply(newSize, Parent!.LaidOutRect);
    }

    internal void InvalidateContent() => Invalidate(ownWishChanged: GetComponent<Graphic>()?.Optional == true);

    /// <summary>Adds the children that a layout places, looking through wrappers.</summary>
    internal void CollectFlow(List<UiRect> items)
    {
        foreach (var node in Node.ChildSpan)
        {
            var child = node.GetComponent<UiRect>();
            if (child is { _isWrapper: true })
                child.CollectFlow(items);
            else if (child is { IsInFlow: true })
                items.Add(child);
        }
    }

    protected override void OnEnabled()
    {
        BridgeToAncestors();
        InvalidatePlacement();
    }

    protected override void OnChildrenChanged() => InvalidateContent();

    protected override void OnAncestorsChanged()
    {
        if (Node.Parent == _placedUnder)
            return;
        _isPlaced = false;
        if (_isDriven)
            (_anchorMin, _anchorMax, _position, _isDriven, _written) = (Middle, Middle, default, false, NodePosition);
        BridgeToAncestors();
        InvalidatePlacement();
    }

    private Vector2 NodePosition => Node.LocalPosition.AsVector2();

    private static float Limit(float value, float min, float max) => MathF.Max(min, MathF.Min(value, max));

    private static float Squeeze(Extent wanted, float room) => Limit(room, wanted.Min, wanted.Preferred);

    // A node that only groups widgets needs no rectangle in its template, but the layout must not break off at it.
    private void BridgeToAncestors()
    {
        _placedUnder = Node.Parent;
        if (Parent is null && Node.Parent?.GetComponentInParent<UiRect>() is not null)
            Node.Parent.AddComponent<UiRect>();
    }

    private void InvalidatePlacement() => Invalidate(ownWishChanged: true);

    private void Invalidate(bool ownWishChanged)
    {
        var resizes = true;
        for (var rect = this; rect is not null; rect = rect.Parent, ownWishChanged = false)
        {
            rect._isDirty = true;
            if (!resizes)
                continue;
            (rect._measuredWidth, rect._measuredHeight, rect._needsArranging) = (null, null, true);
            resizes = !rect.Floats && (ownWishChanged || rect.Width is null || rect.Height is null);
        }
    }

    /// <param name="width">Null measures the width; otherwise the height at this width.</param>
    private Extent MeasureContent(float? width)
    {
        if (Group is { } group)
            return group.Measure(width);

        Extent? largest = null;
        foreach (var node in Node.ChildSpan)
        {
            if (node.GetComponent<UiRect>() is not { } child || !(child.IsInFlow || child._isWrapper))
                continue;
            var wanted = width is { } slot
                ? child.MeasureHeight(child.WidthIn(slot)) + child.Margin.Vertical
                : child.MeasureWidth() + child.Margin.Horizontal;
            largest = Extent.Larger(largest ?? default, wanted);
        }

        if (largest is { Preferred: > 0 } || GetComponent<Graphic>() is not { } graphic)
            return largest ?? default;
        return width is { } given ? graphic.MeasureHeight(given) : graphic.MeasureWidth();
    }

    private void CatchUp()
    {
        var parent = Parent;
        parent?.CatchUp();

        // The parent's pass has reached every child that is switched on.
        if (parent is not null && !_isDirty)
            return;
        if (parent is null || !_isDriven)
            Settle(parent);
        LayOutChildren();
    }

    private void Settle(UiRect? parent)
    {
        if (parent is null)
        {
            SettleRoot();
            return;
        }

        var slot = parent.LaidOutRect;
        var span = Margin.Shrink(slot).Size * (_anchorMax - _anchorMin) + _stretchDelta;
        Vector2 newSize;
        if (_isWrapper)
            (newSize, _pivot) = (slot.Size, parent.Pivot);
        else if (Floats)
        {
            newSize.X = Stretches(0) ? Limit(span.X, MinWidth, MaxWidth) : MeasureWidth().Preferred;
            newSize.Y = Stretches(1) ? Limit(span.Y, MinHeight, MaxHeight) : MeasureHeight(newSize.X).Preferred;
        }
        else
        {
            newSize.X = WidthIn(slot.Width);
            newSize.Y = HeightIn(slot.Height, newSize.X, stretch: true);
        }

        Apply(newSize, Margin.Shrink(slot));
    }

    private void SettleRoot()
    {
        if (GetComponent<Canvas>() is { InWorld: false } && Runtime.IsRunning)
        {
            Resize(Canvas.ScreenSize);
            Node.Position = Vector3.Zero;
            Node.Rotation = Quaternion.Identity;
            return;
        }

        var width = MeasureWidth().Preferred;
        Resize(new Vector2(width, MeasureHeight(width).Preferred));
    }

    private void Apply(Vector2 newSize, Rect area)
    {
        Resize(newSize);

        // A move of the node counts from where it was placed; before that, it means exactly that local position.
        if (_isPlaced)
            FollowNode();
        _isPlaced = true;

        // Without anchors of its own it is centred, wherever its pivot is.
        var attachment = Floats || _isDriven ? Attachment : Middle;
        _origin =
            area.Min + area.Size * Vector2.Lerp(_anchorMin, _anchorMax, attachment) + (Pivot - attachment) * _size;
        FollowNode();
        MoveNode();
    }

    private void Resize(Vector2 newSize)
    {
        if (newSize != _size)
            (_size, _isDirty, _needsArranging) = (newSize, true, true);
    }

    private void FollowNode()
    {
        var now = NodePosition;
        _position = Vector2.ConditionalSelect(Vector2.Equals(now, _written), _position, now - _origin);
        _written = now;
    }

    private void MoveNode()
    {
        if (Node is null)
            return;
        _written = _origin + _position;
        Node.LocalPosition = new Vector3(_written, Node.LocalPosition.Z);
    }

    // A wrapper's children are placed from the rectangle that it stands for, so it needs its size first.
    private void SettleWrappers()
    {
        foreach (var node in Node.ChildSpan)
        {
            if (node.GetComponent<UiRect>() is not { _isWrapper: true } wrapper)
                continue;

            wrapper.Settle(this);
            wrapper.SettleWrappers();
        }
    }

    private void LayOutChildren()
    {
        if (!_isDirty)
            return;

        _isDirty = false;
        var group = Wrapped.Group;
        var arranges = _needsArranging;
        _needsArranging = false;
        if (arranges)
        {
            Arrangements++;

            SettleWrappers();
            if (!_isWrapper)
                group?.ArrangeItems(_size);
        }

        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].GetComponent<UiRect>() is not { } child)
                continue;
            if (!child.Node.ActiveSelf)
            {
                child._isDirty |= arranges;
                continue;
            }

            if ((arranges || child._isDirty) && (group is null || !child.IsInFlow))
                child.Settle(this);
            child.LayOutChildren();
        }
    }
}
