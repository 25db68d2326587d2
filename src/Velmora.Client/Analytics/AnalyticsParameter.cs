/*
 * Carries one named value in one of four typed slots; the constructor that ran decides which, and
 * the others stay null. A back end passes an event's parameters to Collect, which takes the filled
 * slot of each and builds the dictionary that is written out.
 */
namespace Velmora.Client.Analytics;

/// <summary>One named value of an event.</summary>
public sealed class AnalyticsParameter
{
    public AnalyticsParameter(string name, string? value) => (ParameterName, StringValue) = (name, value);

    public AnalyticsParameter(string name, long value) => (ParameterName, LongValue) = (name, value);

    public AnalyticsParameter(string name, double value) => (ParameterName, DoubleValue) = (name, value);

    public AnalyticsParameter(string name, bool value) => (ParameterName, BoolValue) = (name, value);

    public string ParameterName { get; }
    public string? StringValue { get; }
    public long? LongValue { get; }
    public double? DoubleValue { get; }
    public bool? BoolValue { get; }

    /// <summary>
    /// An empty text falls through to the other slots, which are null, and so counts as no value; 0
    /// and false are values and are kept.
    /// </summary>
    private object? Value =>
        StringValue is { Length: > 0 } text ? text : (object?)LongValue ?? (object?)DoubleValue ?? BoolValue;

    /// <summary>The values by name. One without a value, such as an empty text, is left out.</summary>
    public static Dictionary<string, object> Collect(IEnumerable<AnalyticsParameter> parameters, bool flagsAsText)
    {
        var values = new Dictionary<string, object>();
        foreach (var parameter in parameters)
        {
            // Assigning by index lets a later parameter replace an earlier one of the same name,
            // where Add would throw.
            if (parameter.Value is { } value)
                values[parameter.ParameterName] = flagsAsText && value is bool flag ? flag.ToString() : value;
        }
        return values;
    }
}
