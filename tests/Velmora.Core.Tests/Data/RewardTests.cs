/*
 * Checks how reward tables are unpacked into rolled amounts and walked for their chances. One
 * shared CSV is baked before each test, and Roll unpacks an entry of it with the given options.
 */
using Velmora.Core.Data;
using Velmora.Core.Data.Sheets;

namespace Velmora.Core.Tests.Data;

public class RewardTests : FolderTest, IAsyncLifetime
{
    /// <summary>
    /// A line with an empty Id continues the entry above it. Package lines point to another entry,
    /// and "loop" points to itself.
    /// </summary>
    private const string Rewards = """
        Id,Type,Specifier,Amount,Probability,Percentage,AmountMax,Chest
        fixed,SoftCurrency,,100
        ,Cat,tom,1
        ,Item,fish,1
        ,Item,rock,1
        halves,Package,gem,2.5
        ,Package,gem,3.5
        gem,HardCurrency,,1
        luck,SoftCurrency,,10,,,20
        ,Stamina,,1,,100
        ,Cat,tom,1,,0
        ,Item,fish,1,1
        ,Item,rock,1,3
        nested,Stamina,,1
        ,Package,chest,1,1
        ,HardCurrency,,1,1
        chest,Item,fish,1,1,,,Wooden
        ,Item,rock,1,3
        loop,Package,loop,1
        """;

    private SheetContainer _sheets = null!;

    public async Task InitializeAsync() =>
        _sheets = await Bake(
            ("Rewards", Rewards),
            ("Cats", "Id\ntom"),
            ("Items", "Id,MultipliedBySuperPass\nfish,true\nrock")
        );

    public Task DisposeAsync() => Task.CompletedTask;

    /// <summary>
    /// Cats come out one by one while items are summed. With a pass effect only what it multiplies
    /// remains: gold 100 * 1.5 * 2 = 300 and fish 1 * 2 = 2. Halves round to the even number, so
    /// 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData("fixed", 2, null, null, "200 tom1 tom1 fish2 rock2")]
    [InlineData("fixed", 1, 1.5f, null, "150 tom1 fish1 rock1")]
    [InlineData("fixed", 1, 1.5f, 2f, "300 fish2")]
    [InlineData("halves", 1, null, null, "2 4")]
    public void FixedLinesScale(string id, int count, float? gold, float? pass, string expected)
    {
        var lines = Roll(id, count, new RewardOption { goldMultiplier = gold, superPassEffect = pass });

        Assert.Equal(expected, string.Join(' ', lines.Select(line => line.Specifier + line.Amount)));
    }

    [Fact]
    public void ARollDrawsTrialsThenPicksThenAmounts()
    {
        const int Count = 40;
        var mirror = new SeededRandom(5);
        // The roll gets a clone, so the mirror can replay the same draws from the same starting
        // state.
        var lines = Roll("luck", Count, new RewardOption { random = mirror.Clone() });

        // Two lines carry a percentage, which makes 80 trials for 40 rolls. The one at 100 yields
        // 40 stamina and the one at 0 yields no line.
        for (var trial = 0; trial < 2 * Count; trial++)
            mirror.NextDouble();
        // Fish has weight 1 and rock 3, so 0 out of 0 to 3 means fish.
        var fish = Enumerable.Range(0, Count).Count(_ => mirror.Next(4) == 0);
        var gold = (10.0 * Count, 20.0 * Count).RandomInRange(mirror);
        Assert.Equal([gold, Count, fish, Count - fish], lines.Select(line => line.Amount));
    }

    [Fact]
    public void AWalkMultipliesChancesAndStopsAtChests()
    {
        Assert.Equal(
            [null, 0.125f, 0.375f, 0.5f],
            _sheets.Rewards.WalkReward("nested", default, (_, chance) => chance)
        );
        Assert.Equal(
            ["", "chest", ""],
            _sheets.Rewards.WalkReward("nested", default, chestCheck: true).Select(line => line.Specifier)
        );
    }

    [Fact]
    public void APackageThatContainsItselfFailsInsteadOfHanging()
    {
        Assert.Throws<InvalidDataException>(() => Roll("loop", 1, default));
        // ToList runs the walk to its end, so a failure raised only during enumeration is caught
        // too.
        Assert.Throws<InvalidDataException>(() => _sheets.Rewards.WalkReward("loop", default).ToList());
    }

    private List<RolledReward> Roll(string id, int count, RewardOption option) =>
        [.. _sheets.Rewards.UnpackReward(id, count, option, _sheets)];
}
