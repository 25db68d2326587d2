/*
 * Checks the random helpers and the time rules on fixed inputs. Seeded generators make the draws
 * repeatable, and loops over many seeds look for rare orders. The time tests pin the exact minute
 * at which Pacific time or the game day changes.
 */
using System.Globalization;
using Velmora.Core.Data;
using Velmora.Core.Data.Storage;

namespace Velmora.Core.Tests.Data;

public class UtilityTests
{
    [Fact]
    public void CopiesAndSavedStatesContinueTheSequenceIndependently()
    {
        var random = new SeededRandom(7);
        // One draw moves the generator off its seed, so a copy that merely started again from the
        // seed would be caught.
        random.Next();
        SeededRandom[] copies = [random.Clone(), Cloner.Clone(random), SeededRandom.FromState(random.SaveState())];

        var expected = Draws(random);

        Assert.All(copies, copy => Assert.Equal(expected, Draws(copy)));
        // The upper bound is exclusive, so Next(-2, 3) covers -2 to 2.
        Assert.Equal([-2, -1, 0, 1, 2], expected.Distinct().Order());
        static int[] Draws(SeededRandom source) => [.. Enumerable.Range(0, 100).Select(_ => source.Next(-2, 3))];
    }

    [Fact]
    public void APoolGivesEveryItemEvenWhenRoundingSpoilsItsTotal()
    {
        for (var seed = 0; seed < 200; seed++)
        {
            var pool = new WeightRandom<string>(new SeededRandom(seed));
            // Neighbouring floats near 1e8 are 8 apart, so adding 5 gives 1e8 + 8. Draws against
            // such a total must still reach each item.
            pool.AddItem("heavy", 1e8f);
            pool.AddItem("a", 5);
            pool.AddItem("b", 5);

            var drawn = Enumerable.Range(0, 4).Select(_ => pool.GetRandomItemAndRemove()).ToList();

            Assert.Equal(["a", "b", "heavy"], drawn[..3].Order());
            Assert.Null(drawn[3]);
        }
    }

    [Fact]
    public void PicksSkipWhatHasNoWeightAndNeverRepeat()
    {
        var random = new SeededRandom(1);
        string[] items = ["", "a", "", "b"];

        // The weight is the text's length, so the empty strings weigh 0 and must not be picked.
        Assert.Equal(
            ["a", "b"],
            Enumerable.Range(0, 50).Select(_ => items.WeightedPick(item => item.Length, random)).Distinct().Order()
        );
        Assert.Null(items.WeightedPick(_ => 0, random));
        // Asking for five out of three gives the three, each once.
        Assert.Equal([0, 1, 2], Enumerable.Range(0, 3).RandomPick(5, random).Order());
    }

    /// <summary>
    /// The offset goes from -8 to -7 hours at 10:00 UTC in March, skipping 02:00 to 03:00, and back
    /// at 09:00 UTC in November.
    /// </summary>
    [Theory]
    [InlineData("2021-03-14 09:59", "2021-03-14 01:59")]
    [InlineData("2021-03-14 10:00", "2021-03-14 03:00")]
    [InlineData("2021-11-07 08:59", "2021-11-07 01:59")]
    [InlineData("2021-11-07 09:00", "2021-11-07 01:00")]
    public void PacificTimeFollowsDaylightSaving(string utc, string pacific) =>
        Assert.Equal(Date(pacific), TimeUtils.UtcToPst(Date(utc)));

    /// <summary>
    /// Pacific midnight in June is 07:00 UTC. A delay of 4 hours moves the reset to 11:00, which
    /// lies between 07:00 and 23:00. The earliest possible date must count as long ago and not
    /// underflow.
    /// </summary>
    [Theory]
    [InlineData("2021-06-01 06:59", "2021-06-01 07:00", 0, true)]
    [InlineData("2021-06-01 07:00", "2021-06-01 23:00", 0, false)]
    [InlineData("2021-06-01 07:00", "2021-06-01 23:00", 4, true)]
    [InlineData("0001-01-01 00:00", "2021-06-01 23:00", 4, true)]
    public void TheDayResetsAfterPacificMidnight(string last, string now, int hours, bool expected) =>
        Assert.Equal(expected, TimeUtils.CheckReset(Date(last), Date(now), TimeSpan.FromHours(hours)));

    private static DateTime Date(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);
}
