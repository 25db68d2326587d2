using System.Numerics;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Ui;

/// <summary>Places the children of its node that are switched on and have no anchors, and gives the node their size.</summary>
public abstract class LayoutGroup : Widget
{
    private readonly List<UiRect> _items = [];
    private Insets _padding;
    private Alignment _align;

    protected LayoutGroup(Alignment align = Alignment.Top) => _align = align;

    [Field]
    public Insets Padding
    {
        get => _padding;
        set => SetLayoutValue(ref _padding, value);
    }

    [Field]
    public Alignment Align
    {
        get => _align;
        set => SetLayoutValue(ref _align, value);
    }

    /// <summary>The children to place, in order. Valid within the three layout steps.</summary>
    protected List<UiRect> Items => _items;

    internal Extent Measure(float? width)
    {
        Collect();
        return width is { } given ? MeasureHeight(given) : MeasureWidth();
    }

    internal void ArrangeItems(Vector2 size)
    {
        Collect();
        Arrange(size);
    }

    /// <summary>Gives a child its size and anchors it at the upper left corner, leaving its anchored position to the caller.</summary>
    protected static void Resize(UiRect child, Vector2 size) => child.Drive(Vector2.UnitY, size);

    /// <summary>Puts a child's upper left corner at a distance to the right of and below the group's.</summary>
    protected static void Place(UiRect child, Vector2 corner, Vector2 size)
    {
        Resize(child, size);
        child.AnchoredPosition = new Vector2(corner.X, -corner.Y - size.Y) + child.Pivot * size;
    }

    /// <summary>The width that the group asks for, padding included.</summary>
    protected abstract Extent MeasureWidth();

    /// <summary>The height that the group asks for at a width, padding included.</summary>
    protected abstract Extent MeasureHeight(float width);

    protected abstract void Arrange(Vector2 size);

    /// <summary>Where a block of content starts, to the right of and below the upper left corner, by padding and alignment.</summary>
    protected Vector2 StartOffset(Vector2 block) =>
        new Vector2(_padding.Left, _padding.Top) + (UiRect.Size - _padding.Total - block) * _align.Shares();

    protected override void OnEnabled() => MarkLayoutDirty();

    protected override void OnDisabled() => MarkLayoutDirty();

    private void Collect()
    {
        _items.Clear();
        UiRect.CollectFlow(_items);
    }
}
