/*
 * Lays the cells out in rows from their prefab's size and decides which the scroll view shows. A
 * layout pass measures the block, then Arrange gives each cell that is not disappearing a slot and
 * pops it in, glides it or sets it there. Arrange only marks visibility as stale; OnLateUpdate
 * then checks the cells once against the viewport. A gliding cell also checks itself on every
 * tween update, since its position goes on changing after that.
 */
using System.Numerics;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Shell.Ui.Inventory;

// Where the cells go, and which of them can be seen.
public abstract partial class InventoryPanel<TItem, TData>
{
    private const float AppearTime = 0.3f;
    private const float AppearStagger = 0.02f;
    private const float AppearOvershoot = 1.3f;
    private const float GlideTime = 0.2f;
    private const float Rounding = 0.001f;

    private bool _isVisibilityStale;

    /// <summary>At least one, also in an empty grid.</summary>
    public int CalcCols(float width)
    {
        var cellWidth = CellSize(width).X;
        var columns =
            cellWidth > 0 ? (int)((width - Padding.Horizontal + Rounding) / (cellWidth + spacing.X)) : int.MaxValue;
        // With flexible columns an empty grid would give 0, and BlockSize and Arrange divide by
        // this result.
        return Math.Max(1, flexibleColumns ? Math.Min(columns, Items.Count) : columns);
    }

    public void UpdateVisibility()
    {
        foreach (var cell in _itemDict.Values)
            UpdateVisibility(cell);
    }

    protected override Extent MeasureWidth()
    {
        var cellWidth = itemPrefab.Node.UiRect().Width ?? 0;
        // Aims at a square: 10 cells give 4 columns.
        var columns = Math.Max(1, MathF.Ceiling(MathF.Sqrt(Items.Count)));
        return new Extent(cellWidth, (cellWidth + spacing.X) * columns - spacing.X) + Padding.Horizontal;
    }

    protected override Extent MeasureHeight(float width) => new(BlockSize(width).Y + Padding.Vertical);

    protected override void Arrange(Vector2 size)
    {
        var (columns, cellSize, start) = (CalcCols(size.X), CellSize(size.X), StartOffset(BlockSize(size.X)));
        var (slots, appearing) = (0, 0);
        foreach (var rect in Items)
        {
            Resize(rect, cellSize);
            if (rect.GetComponent<TItem>() is not { State: not InventoryItemState.Disappear } cell)
                continue;

            // Disappearing cells take no slot, so the others close up over them. With 3 columns,
            // slot 5 is row 1, column 2.
            var (row, column) = Math.DivRem(slots++, columns);
            var centre = start + new Vector2(column, row) * (cellSize + spacing) + cellSize / 2;
            // Rows count downwards, while anchored Y grows upwards.
            var slot = centre with { Y = -centre.Y };
            if (cell.State == InventoryItemState.Appear)
            {
                Move(cell, slot, glide: false);
                PopIn(cell, appearing++ * AppearStagger);
            }
            else if (slot != cell.Slot)
                Move(cell, slot, glide: !flexibleColumns);
        }

        // Looked at afterwards, because switching a cell's parts would change the layout in the middle of its pass.
        _isVisibilityStale = true;
    }

    protected override void OnLateUpdate()
    {
        // Comes first, so that a layout run here has its visibility checked in the same frame.
        UiRect.EnsureLayout();
        if (!_isVisibilityStale)
            return;

        _isVisibilityStale = false;
        UpdateVisibility();
    }

    private static void PopIn(TItem cell, float delay)
    {
        // Without this the next layout would pop the cell in again.
        cell.State = InventoryItemState.Stay;
        Tween.Kill(cell.Container);
        cell.Container.LocalScale = Vector3.Zero;
        cell.Container.TweenScale(1, AppearTime).Eased(Ease.OutBack, AppearOvershoot).After(delay);
    }

    private Vector2 CellSize(float gridWidth)
    {
        var sample = itemPrefab.Node.UiRect();
        var width = sample.Width ?? gridWidth - Padding.Horizontal;
        return new Vector2(width, sample.MeasureHeight(width).Preferred);
    }

    private Vector2 BlockSize(float gridWidth)
    {
        var columns = CalcCols(gridWidth);
        var count = new Vector2(columns, MathF.Ceiling((float)Items.Count / columns));
        // An empty grid has no rows, which would leave minus one spacing as its height.
        return Vector2.Max(Vector2.Zero, count * (CellSize(gridWidth) + spacing) - spacing);
    }

    private void Move(TItem cell, Vector2 slot, bool glide)
    {
        var rect = cell.Node.UiRect();
        // Holds the target, not the current position, so a layout during a glide does not restart
        // it.
        cell.Slot = slot;
        Tween.Kill(rect);
        if (glide)
            rect.TweenAnchoredPosition(slot, GlideTime).Eased(Ease.InOutQuad).OnUpdate(() => UpdateVisibility(cell));
        else
            rect.AnchoredPosition = slot;
    }

    private void UpdateVisibility(TItem cell)
    {
        if (ScrollRect?.Viewport is not { } viewport)
            return;

        var (view, bounds) = (viewport.Rect, cell.Node.UiRect().BoundsIn(viewport.Node));
        // Runs from 0, where the cell's upper edge meets the view's lower one, to 1 at the
        // opposite side. In a view of 0 to 400, a cell from 150 to 250 gives 250 / 500 = 0.5.
        // Cells that only touch an edge count as hidden.
        var relative = cell.ViewportRelativePosition.Value = (bounds.Max - view.Min) / (view.Size + bounds.Size);
        var isVisible = relative is { X: > 0 and < 1, Y: > 0 and < 1 };
        if (isVisible != cell.IsInViewport)
            cell.SetInViewport(isVisible);
    }
}
