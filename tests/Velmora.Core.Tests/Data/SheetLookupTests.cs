/*
 * Checks the lookups that compute an answer from baked rows: constants, curves, prices and the
 * room plans of a stage. Each test bakes small tables and asks one row for results. Plan turns a
 * short text of steps into a StageRooms entry, which GetRooms expands with a seeded generator.
 */
using Velmora.Core.Data;
using Velmora.Core.Data.Sheets;

namespace Velmora.Core.Tests.Data;

public class SheetLookupTests : FolderTest
{
    /// <summary>
    /// A thousands comma and a trailing minus are understood, an exponent is not. A fraction makes
    /// the whole number 0 instead of being cut, so 12.5 reads as 0 and 12.5.
    /// </summary>
    [Theory]
    [InlineData("1,000", 1000, 1000f)]
    [InlineData(" 7- ", -7, -7f)]
    [InlineData("12.0", 12, 12f)]
    [InlineData("12.5", 0, 12.5f)]
    [InlineData("1e3", 0, 0f)]
    public async Task ConstantsParseInBothForms(string text, int whole, float real)
    {
        var constants = (await Bake(("Constants", $"Id,Value\nWheelMax,\"{text}\""))).Constants;

        Assert.Equal(
            (whole, real),
            (constants.GetInt(GameConstants.WheelMax), constants.GetFloat(GameConstants.WheelMax))
        );
    }

    [Fact]
    public async Task CurvesRunOnBeyondTheirEnds()
    {
        var curve = (await Bake(("FloatCurves", "Id,Key,Value\nc,0,0\n,10,100\n,20,110"))).FloatCurves.Get("c");

        // The outer segments continue with their own slope: 10 per key on the left gives -50 at
        // -5, and 1 per key on the right gives 120 at 30.
        Assert.Equal([-50, 50, 100, 105, 120], new float[] { -5, 5, 10, 15, 30 }.Select(curve.Evaluate));
    }

    [Fact]
    public async Task PricesFollowStarsAndDays()
    {
        var sheets = await Bake(
            ("Costs", "Id,Amount,GrowingLevel\na,1,5\n,2,10\n,3,30\nb,1"),
            ("Purchase", "Id,LastShopPurchaseDays,Cost\noffer,-6,a\n,-2\n,-1,a\n,0,b")
        );

        // The highest level reached decides: 9 stars still pay 1 and 10 pay 2. Below the first
        // level, 5, the first amount holds.
        Assert.Equal(
            [1, 1, 2, 2, 3],
            new[] { 0, 9, 10, 29, 30 }.Select(stars => sheets.Costs.Get("a").GetGrowingElems(stars).Single().Amount)
        );
        // The edge is exact to fractions of a day: -7 still costs a, while -6.9 already costs b.
        Assert.Equal(
            ["a", "b", "a", "b"],
            new[] { -7, -6.9, -2, 3 }.Select(days =>
                sheets.Purchase.Get("offer").GetCurrentCost(TimeSpan.FromDays(days))!.Id
            )
        );
    }

    /// <summary>
    /// Returning twice plays the stretch three times, and a value of 0 still returns once. A later
    /// checkpoint replaces the earlier one, so the fourth plan loops over A and B, then over C and
    /// A. With no checkpoint set, the returning step adds no room, which leaves AC.
    /// </summary>
    [Theory]
    [InlineData("A,Next;B,End;C,Next", "AB")]
    [InlineData("A,Repeat,3;B,Repeat,0;C,Next", "AAAC")]
    [InlineData("A,Next,,1;B,Next;C,ReturnToCheckpoint,2;A,End", "ABCABCABCA")]
    [InlineData("A,Next,,1;B,ReturnToCheckpoint,0;C,Next,,1;A,ReturnToCheckpoint,1", "ABABCACA")]
    [InlineData("A,Next;B,ReturnToCheckpoint,2;C,End", "AC")]
    public async Task PlansExpandByTheirRules(string steps, string expected)
    {
        var rooms = (await Plan(steps)).GetRooms(new SeededRandom(1));

        Assert.Equal(expected, string.Concat(rooms.Select(room => room.SpawnerId[0])));
        Assert.Equal(Enumerable.Range(0, rooms.Count), rooms.Select(room => room.RoomIndex));
    }

    [Fact]
    public async Task APoolIsUsedUpBeforeItRepeatsAndASeedRepeatsTheRun()
    {
        // The two steps share one pool: the first round of three takes two rooms from the first
        // step and one from the second. Weights affect the order, never the membership of a round.
        var plan = await Plan("A,Repeat,2;A,Repeat,4");
        for (var seed = 0; seed < 20; seed++)
        {
            var rooms = plan.GetRooms(new SeededRandom(seed)).ConvertAll(room => room.SpawnerId);

            Assert.All(rooms.Chunk(3), round => Assert.Equal(["A1", "A2", "A3"], round.Order()));
            // Asking the same plan again also shows that a run leaves no used-up pool behind.
            Assert.Equal(rooms, plan.GetRooms(new SeededRandom(seed)).Select(room => room.SpawnerId));
        }
    }

    [Fact]
    public async Task ALoopInsideALoopFailsInsteadOfHanging()
    {
        // C jumps back across B, which itself returns to the same checkpoint, so the plan could go
        // round without end.
        var plan = await Plan("A,Next,,1;B,ReturnToCheckpoint,1;C,ReturnToCheckpoint,1");

        Assert.Throws<InvalidDataException>(() => plan.GetRooms());
    }

    private async Task<StageRoomSheet.Row> Plan(string steps)
    {
        // Each ";" becomes a new line with an empty Id, so all steps belong to the one entry
        // "plan".
        var sheets = await Bake(
            ("Spawners", "Id\nA1\nA2\nA3\nB\nC"),
            ("Rooms", "Id,Spawners,Weights\nA,A1,1\n,A2,2\n,A3,9\nB,B,1\nC,C,1"),
            ("StageRooms", "Id,Room,GenerativeRule,GenerativeValue,CheckPoint\nplan," + steps.Replace(";", "\n,"))
        );
        return sheets.StageRooms.Get("plan");
    }
}
