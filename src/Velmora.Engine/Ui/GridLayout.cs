/*
 * Lays items out in cells of one common size. Cells does the central work: from a width it derives
 * the column count and the cell, which is as high as the tallest item needs. MeasureHeight and
 * Arrange both call it, so they agree on the rows when given the same width.
 */
using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Ui;

/// <summary>Puts its children in rows of equal cells, as many to a row as fit.</summary>
[NodeKey("grid")]
public sealed class GridLayout : LayoutGroup
{
    private const float Rounding = 0.01f;

    /// <summary>A fixed number of columns, which then share the whole width; 0 for as many as fit.</summary>
    [Field, MainField]
    public int Columns
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    [Field]
    public Vector2 Gap
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = new(20);

    /// <summary>Aligns a last row that is not full by itself, in place of keeping it under the first columns.</summary>
    [Field]
    public bool AlignsLastRow
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = true;

    protected override Extent MeasureWidth()
    {
        // Without this, 3 fixed columns with a gap of 20 would ask for 40 even when empty.
        if (Items.Count == 0)
            return new Extent(Padding.Horizontal);

        var cell = WidestItem();
        var columns = Columns > 0 ? Columns : Items.Count;
        // A free grid can do with one column but prefers all its items in a single row.
        return new Extent(Length(Math.Max(1, Columns), cell.Min, Gap.X), Length(columns, cell.Preferred, Gap.X))
            + Padding.Horizontal;
    }

    protected override Extent MeasureHeight(float width)
    {
        var (columns, cell) = Cells(width);
        return new Extent(Length(Rows(columns), cell.Y, Gap.Y) + Padding.Vertical);
    }

    protected override void Arrange(Vector2 size)
    {
        var (columns, cell) = Cells(size.X);
        var height = Length(Rows(columns), cell.Y, Gap.Y);
        for (var i = 0; i < Items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // With 7 items in 3 columns, the last row has min(3, 7 - 6) = 1 item and is aligned as
            // one cell.
            var inRow = AlignsLastRow ? Math.Min(columns, Items.Count - row * columns) : columns;
            var start = StartOffset(new Vector2(Length(inRow, cell.X, Gap.X), height));
            var width = Items[i].WidthIn(cell.X);
            var itemSize = new Vector2(width, Items[i].HeightIn(cell.Y, width, stretch: true));
            Place(Items[i], start + new Vector2(column, row) * (cell + Gap) + (cell - itemSize) / 2, itemSize);
        }
    }

    private static float Length(int count, float cell, float gap) => MathF.Max(0, count * (cell + gap) - gap);

    /// <summary>
    /// Rounds up: 7 items in 3 columns give 9 / 3 = 3 rows.
    /// </summary>
    private int Rows(int columns) => (Items.Count + columns - 1) / columns;

    private Extent WidestItem()
    {
        Extent widest = default;
        foreach (var item in Items)
            widest = Extent.Larger(widest, item.MeasureWidth() + item.Margin.Horizontal);
        return widest;
    }

    private (int Columns, Vector2 Cell) Cells(float width)
    {
        // The extra gap lets each column count as cell plus gap: a width of 340 with a gap of 20
        // gives 360, so 3 columns of 100.
        var room = width - Padding.Horizontal + Gap.X;
        var cell = new Vector2(
            Columns > 0 ? room / Columns - Gap.X : MathF.Min(WidestItem().Preferred, room - Gap.X),
            0
        );
        // Heights depend on the width, so cell.X has to be settled first.
        foreach (var item in Items)
            cell.Y = MathF.Max(cell.Y, item.MeasureHeight(item.WidthIn(cell.X)).Preferred + item.Margin.Vertical);
        // Rounding saves a column that float error puts just out of reach. The count is at least 1
        // because Rows and Arrange divide by it.
        return (Columns > 0 ? Columns : Math.Max(1, (int)((room + Rounding) / MathF.Max(1, cell.X + Gap.X))), cell);
    }
}
