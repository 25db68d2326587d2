/*
 * Pins down exact results of the number and text helpers as tables of input and output.
 */
using Velmora.Client.Shell.Ui;

namespace Velmora.Client.Tests.Shell;

public class FormattingTests
{
    /// <summary>
    /// Digits are cut, not rounded: 1299 gives 1.29K. Flooring matters below a thousand, where
    /// 12.345 gives 12 or 12.3. Letters start with a at 1e15 and advance every three powers of ten,
    /// so z is 1e90 and 1e93 has none left.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(0.29, "0", "0.29")]
    [InlineData(12.345, "12", "12.3")]
    [InlineData(999.9, "999", "999")]
    [InlineData(1299, "1.29K", "1.29K")]
    [InlineData(2300, "2.3K", "2.3K")]
    [InlineData(999_999, "999K", "999K")]
    [InlineData(1.5e9, "1.5B", "1.5B")]
    [InlineData(1e15, "1a", "1a")]
    [InlineData(1e90, "1z", "1z")]
    [InlineData(1e93, "ERROR!", "ERROR!")]
    [InlineData(double.PositiveInfinity, "ERROR!", "ERROR!")]
    public void Big_numbers_keep_exactly_their_first_three_digits(double number, string floored, string exact) =>
        Assert.Equal((floored, exact), (number.FormatBigNumber(), number.FormatBigNumber(floor: false)));

    [Fact]
    public void Text_operations_keep_their_known_results()
    {
        // Unlike string.GetHashCode, these values must be the same in every process.
        Assert.Equal([757602046, -320589142], ["".GetDeterministicHashCode(), "abc".GetDeterministicHashCode()]);
        Assert.Equal(["1st", "12th", "22nd", "-1th"], ((int[])[1, 12, 22, -1]).Select(Extension.ToOrdinal));
        Assert.Equal(("StageRoomId", "_A"), ("stage_room_id".ConvertClassString(), "_a".ConvertClassString()));
        Assert.Equal(("10.0.1", "6.1.2"), ("Desk 10.0.1".ParseOSVersion(), "Desk 6.1.2 (wide)".ParseOSVersion()));
    }
}
