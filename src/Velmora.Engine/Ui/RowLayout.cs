/*
 * Deals the row's width out among its children and derives their heights from it. MeasureHeight
 * and Arrange both go through DealWidths, so the height is measured at the same widths that are
 * later placed. Items has to be filled first, which Measure and ArrangeItems in LayoutGroup do.
 */
using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Ui;

/// <summary>Puts its children side by side, each at its own height.</summary>
[NodeKey("row")]
public sealed class RowLayout() : LinearLayout(Alignment.Center)
{
    /// <summary>Makes every child as tall as the row.</summary>
    [Field]
    public bool Stretch
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    protected override Extent MeasureWidth()
    {
        var total = new Extent(Padding.Horizontal + Gaps);
        foreach (var item in Items)
            total += item.MeasureWidth() + item.Margin.Horizontal;
        return total;
    }

    protected override Extent MeasureHeight(float width)
    {
        var slots = DealWidths(width, out _);
        Extent tallest = default;
        for (var i = 0; i < slots.Length; i++)
        {
            var margin = Items[i].Margin;
            tallest = Extent.Larger(
                tallest,
                Items[i].MeasureHeight(slots[i].Length - margin.Horizontal) + margin.Vertical
            );
        }
        return tallest + Padding.Vertical;
    }

    protected override void Arrange(Vector2 size)
    {
        var slots = DealWidths(size.X, out var used);
        var x = StartOffset(new Vector2(used + Gaps, 0)).X;
        for (var i = 0; i < slots.Length; i++)
        {
            var (item, margin) = (Items[i], Items[i].Margin);
            var width = slots[i].Length - margin.Horizontal;
            var height = item.HeightIn(size.Y - Padding.Vertical, width, Stretch);
            // Each child is aligned by its own height, so unequal children with even margins share
            // a middle line under Center.
            var y = StartOffset(new Vector2(0, height + margin.Vertical)).Y;
            Place(item, new Vector2(x + margin.Left, y + margin.Top), new Vector2(width, height));
            x += slots[i].Length + Gap;
        }
    }

    private Span<Slot> DealWidths(float width, out float used)
    {
        var slots = Slots();
        for (var i = 0; i < slots.Length; i++)
        {
            var (item, margin) = (Items[i], Items[i].Margin.Horizontal);
            // Slots include margins, so both callers subtract them again to get the child's own
            // width.
            slots[i] = SlotFor(item, item.MeasureWidth() + margin, item.MaxWidth + margin);
        }
        // With a width of 500, padding of 20 on each side and three items 10 apart, 440 is left to
        // deal.
        used = Deal(slots, width - Padding.Horizontal - Gaps);
        return slots;
    }
}
