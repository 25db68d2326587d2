/*
 * Stacks items downwards in two passes: the measuring methods report the room wanted, then Arrange
 * deals the actual height out to slots and places each item in its own. Wanted serves both passes
 * and derives an item's width just as Arrange does, so a height is measured for the width that the
 * item will get.
 */
using System.Numerics;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Ui;

/// <summary>Puts its children one below the other, as wide as the column unless they have a width or hug their content.</summary>
[NodeKey("column")]
public sealed class ColumnLayout() : LinearLayout(Alignment.Top)
{
    protected override Extent MeasureWidth()
    {
        Extent widest = default;
        foreach (var item in Items)
            widest = Extent.Larger(widest, item.MeasureWidth() + item.Margin.Horizontal);
        return widest + Padding.Horizontal;
    }

    protected override Extent MeasureHeight(float width)
    {
        var total = new Extent(Padding.Vertical + Gaps);
        foreach (var item in Items)
            total += Wanted(item, width);
        return total;
    }

    protected override void Arrange(Vector2 size)
    {
        var slots = Slots();
        for (var i = 0; i < slots.Length; i++)
            slots[i] = SlotFor(Items[i], Wanted(Items[i], size.X), Items[i].MaxHeight + Items[i].Margin.Vertical);

        // Padding and gaps are not shared out: a height of 300 with 20 of each leaves 260 for the
        // slots.
        var used = Deal(slots, size.Y - Padding.Vertical - Gaps);
        var y = StartOffset(new Vector2(0, used + Gaps)).Y;
        for (var i = 0; i < slots.Length; i++)
        {
            var (item, margin) = (Items[i], Items[i].Margin);
            var width = item.WidthIn(size.X - Padding.Horizontal);
            // Each item is aligned across the column by itself, margins included.
            var x = StartOffset(new Vector2(width + margin.Horizontal, 0)).X;
            // A slot's length includes the margins, so they come off again for the item.
            Place(
                item,
                new Vector2(x + margin.Left, y + margin.Top),
                new Vector2(width, slots[i].Length - margin.Vertical)
            );
            y += slots[i].Length + Gap;
        }
    }

    private Extent Wanted(UiRect item, float width) =>
        item.MeasureHeight(item.WidthIn(width - Padding.Horizontal)) + item.Margin.Vertical;
}
