/*
 * Checks a scrolling grid that shows one cell for each piece of data. The constructor builds a
 * cell template and a grid in a scroll view of fixed size; Show then hands the grid its data, lets
 * the animations finish and returns the cells in order. The tests compare those cells by identity
 * and by their place on screen.
 */
using Velmora.Client.Shell.Ui.Inventory;
using Velmora.Engine.Containers;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;

namespace Velmora.Client.Tests.Shell;

public class InventoryTests : ShellTest
{
    private readonly Grid _grid;

    public InventoryTests()
    {
        // A button as the cell, whose look is wrapped twice: by the grid and by its own animation.
        var cell = Template("UI/Kit/Button").Clone(Node.CreateTemplate("Templates")).AddComponent<Cell>();
        cell.Node.UiRect().SizeDelta = new(340, 200);
        cell.Node.FindDescendant("Caption")!.RequireComponent<Label>().Text = "Cell";

        _grid = Stage.Spawn("UI/Kit/Scroll").Find("Content")!.AddComponent<Grid>(grid => grid.itemPrefab = cell);
        Get<Container>().Inject(_grid);
        _grid.Node.Parent!.UiRect().SizeDelta = new(1080, 800);
    }

    [Fact]
    public void Cells_keep_their_data_close_gaps_and_are_reused()
    {
        var cells = Show(1, 2, 3);
        var slots = cells.ConvertAll(cell => cell.Node.ScreenRect());

        // Cells follow their data: the one for 3 moves to the front and the one for 1 comes
        // second.
        Assert.Equal([cells[2], cells[0]], Show(3, 1));
        Assert.Equal((slots[0], slots[1]), (cells[2].Node.ScreenRect(), cells[0].Node.ScreenRect()));
        Assert.False(cells[1].Node.ActiveSelf);

        // The new value 4 takes the cell that 2 gave up.
        Assert.Equal(cells[1], Show(3, 1, 4)[2]);
        // A reused cell must be back at full size and in the third place, with nothing left of its
        // disappearance.
        Assert.Equal((1f, slots[2]), (cells[1].Container.LocalScale.X, cells[1].Container.ScreenRect()));
        Assert.Equal(slots[2].Center.X, cells[1].GetComponentInChildren<Label>()!.UiRect.ScreenRect.Center.X, 1f);
        Assert.Empty(LayoutCheck.Run());
    }

    [Fact]
    public void Only_cells_in_view_are_switched_on_and_a_still_grid_lays_nothing_out()
    {
        var cells = Show([.. Enumerable.Range(0, 60)]);
        // Out of view, a cell's container is switched off; the cell's own node goes off when it
        // has no data, as above.
        Assert.Equal((true, false), (cells[0].Container.ActiveSelf, cells[45].Container.ActiveSelf));

        _grid.MoveTo(45, 0.2f);
        Game.Advance(1);
        Assert.Equal((false, true), (cells[0].Container.ActiveSelf, cells[45].Container.ActiveSelf));

        // The counter is compared across five idle frames, so a single needless layout would fail
        // the test.
        var arrangements = UiRect.Arrangements;
        Game.Step(5);
        Assert.Equal(arrangements, UiRect.Arrangements);
    }

    [Fact]
    public void An_empty_grid_with_flexible_columns_has_no_height()
    {
        _grid.flexibleColumns = true;

        Show();

        Assert.Equal(0, _grid.UiRect.Size.Y);
    }

    /// <summary>
    /// Returns a copy, so a list from an earlier call can be compared after the grid has changed.
    /// </summary>
    private List<Cell> Show(params int[] data)
    {
        _grid.Refresh(data);
        Game.Advance(0.6f);
        return [.. _grid.Cells];
    }

    private sealed class Cell : InventoryItem<int>;

    private sealed class Grid : InventoryPanel<Cell, int>;
}
