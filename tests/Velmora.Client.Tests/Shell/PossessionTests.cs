/*
 * Checks how costs and rewards turn into text: the factory makes possessions out of cost or reward
 * data, a cell shows one and a panel shows a list. Amounts are read straight from the observables
 * or from the cells on the stage. Conversions and panel fillings take frames, so those cases move
 * the game on before they look.
 */
using R3;
using Velmora.Client.Shell.Ui;
using Velmora.Client.Shell.Ui.Possessions;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;

namespace Velmora.Client.Tests.Shell;

public class PossessionTests : ShellTest
{
    private Possession.Factory Factory => Get<Possession.Factory>();

    [Fact]
    public void A_cost_follows_what_the_player_owns()
    {
        var cost = Factory.Create(CostType.SoftCurrency, null, 1500);
        Stage.User.SoftCurrency.Value = 1200;
        // Zip pairs the nth text with the nth flag, so two entries mean that both streams emitted
        // once per change. Subscribing after 1200 has been set keeps the starting balance out of
        // the list.
        using var states = cost.CurrentAmount.Zip(cost.IsInsufficient, (text, isShort) => (text, isShort)).ToLiveList();

        Stage.User.SoftCurrency.Value = 1500;

        Assert.Equal([("1.2K/1.5K", true), ("1.5K/1.5K", false)], states);
    }

    [Fact]
    public void Like_lines_are_added_up_and_items_come_last()
    {
        RewardDto[] lines =
        [
            new()
            {
                Type = RewardType.Item,
                Specifier = "fish_treat",
                Amount = 7,
            },
            Gold(100),
            new()
            {
                Type = RewardType.SoftCurrency,
                Amount = 1,
                Tag = RewardTag.Drop,
            },
            Gold(2, original: Gold(0)),
            new() { Type = RewardType.HardCurrency, Amount = 2.5 },
            Gold(100),
        ];

        // Plain gold adds up to 200, while the tagged 1 and the converted 2 keep lines of their
        // own. 2.5 gems show as "2", and the item moves from first to last.
        Assert.Equal(
            ["200", "1", "2", "2", "7"],
            Factory.CreateList(lines, true).Select(line => line.Amount.SubscribeToValue())
        );
    }

    [Theory]
    [InlineData(false, "2")]
    [InlineData(true, "3")]
    public void A_conversion_shows_both_rewards_unless_the_cell_is_bound_again(bool rebinds, string amountInTheEnd)
    {
        var cell = Stage.Spawn("UI/Possession/Item").RequireComponent<PossessionItem>();
        cell.UpdateData(Factory.Create(Gold(2, original: Gold(1))));
        // At 1.1 seconds the cell still shows the original reward, 1. Without a new binding it
        // turns to 2 within the next second; binding 3 must stop that change from overwriting the
        // 3.
        Game.Advance(1.1f);
        Assert.Equal("1", cell.amountText.Text);

        if (rebinds)
            cell.UpdateData(Factory.Create(Gold(3)));
        Game.Advance(1);

        Assert.Equal((amountInTheEnd, 1f), (cell.amountText.Text, cell.button.Node.LocalScale.X));
    }

    [Fact]
    public void A_panel_keeps_its_cells_until_the_latest_filling_is_ready()
    {
        var panel = Stage.Spawn("UI/Possession/Panel").RequireComponent<PossessionPanel>();
        panel.UpdateData([Factory.Create(Gold(1))]);
        Game.Step(2);

        panel.UpdateData([Factory.Create(Gold(2))]);
        // Replaces a filling that had no frame to finish, so the 2 must not turn up later, neither
        // as text nor as a surplus child.
        panel.UpdateData([Factory.Create(Gold(3)), Factory.Create(RewardType.Wheel, null, 1)]);
        Assert.Equal(["1"], Shown());
        Game.Step(2);

        Assert.Equal(["3", ""], Shown());
        Assert.Equal(2, panel.Node.Children.Count);

        IEnumerable<string> Shown() =>
            panel.GetComponentsInChildren<PossessionItem>().Select(cell => cell.amountText.Text);
    }

    private static RewardDto Gold(double amount, RewardDto? original = null) =>
        new()
        {
            Type = RewardType.SoftCurrency,
            Amount = amount,
            Original = original,
        };
}
