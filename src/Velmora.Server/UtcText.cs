using System.Globalization;

namespace Velmora.Server;

/// <summary>Reads a time that a person typed. One without a zone is taken as UTC.</summary>
internal static class UtcText
{
    public static bool TryParse(string text, out DateTime time) =>
        DateTime.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out time
        );
}
