using System.Globalization;

namespace Velmora.Core.Data.Tables;

/// <summary>Turns the text of a cell into the value of a column.</summary>
internal static class CellParser
{
    /// <summary>A reference to no row, for an element that would otherwise be a blank line.</summary>
    private const string NoRow = "-";

    /// <summary>The value, or nothing when the text does not fit the type.</summary>
    public static object? Parse(string text, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsAssignableTo(typeof(IReference)))
            return ReferenceConverter.Create(type, text == NoRow ? null : text);
        if (type.IsEnum)
            return Enum.TryParse(type, text, out var member) && Enum.IsDefined(type, member) ? member : null;

        try
        {
            if (type == typeof(TimeSpan))
                return TimeSpan.Parse(text, CultureInfo.InvariantCulture);

            if (type != typeof(DateTime))
                return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);

            // Designers write Pacific time; sheet files say that theirs is UTC.
            var date = DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
            return date.Kind == DateTimeKind.Utc ? date : TimeUtils.PstToUtc(date);
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            return null;
        }
    }
}
