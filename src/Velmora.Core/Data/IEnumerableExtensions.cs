namespace Velmora.Core.Data;

/// <summary>Sequence helpers.</summary>
public static class IEnumerableExtensions
{
    /// <summary>A sequence of this one value, even when it is null.</summary>
    public static IEnumerable<T> ToEnumerable<T>(this T value) => [value];
}
