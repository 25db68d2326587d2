/*
 * Parses a posted body into a request record, then walks its lists and nested objects to validate
 * each value. Check does the walking and recursion, and Describe tells it which properties may be
 * null. Malformed text and unsound values both end in a Refusal, so callers handle one kind of
 * failure.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json;

namespace Velmora.Server.Http;

/// <summary>
/// Reads a request body and refuses what no honest client sends, so that handlers can trust the record's annotations:
/// no null where none is declared, only known enum members, and numbers that are finite, bounded and not negative.
/// </summary>
internal static class RequestReader
{
    private const int MaxTextLength = 4096;
    private const int MaxListLength = 2000;
    /// <summary>
    /// Applies to doubles only; int and long values are checked just for their sign. Whole numbers
    /// up to this size are still exact in a double.
    /// </summary>
    private const double MaxNumber = 1e15;

    /// <summary>
    /// Keeps the reflection results per type. Concurrent requests may describe a type twice, which
    /// does no harm as the results are equal.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, (PropertyInfo Property, bool IsOptional)[]> Members = new();

    public static T Read<T>(string body)
        where T : Request
    {
        T? request;
        try
        {
            request = WireJson.Read<T>(body);
        }
        catch (Exception malformed)
            when (malformed
                    is JsonException
                        or OverflowException
                        or InvalidCastException
                        or FormatException
                        or ArgumentException
            )
        {
            // The reader's message quotes the body, which may hold a secret.
            throw new Refusal(Errors.InvalidRequest, $"The body is no {typeof(T).Name}.");
        }
        // A body of plain null parses without an exception; this call refuses it, which is what
        // makes the null-forgiving return below valid.
        Check(request, "The body");
        return request!;
    }

    private static void Check(object? value, string name)
    {
        // NaN fails both comparisons and is refused along with the infinities. Types without an
        // arm of their own, such as bool, pass.
        var isSound = value switch
        {
            null => false,
            string text => text.Length <= MaxTextLength,
            int number => number >= 0,
            long number => number >= 0,
            double number => number is >= 0 and <= MaxNumber,
            Enum member => Enum.IsDefined(member.GetType(), member),
            IList list => list.Count <= MaxListLength,
            _ => true,
        };
        if (!isSound)
            throw new Refusal(Errors.InvalidRequest, $"{name} is missing or out of range.");

        // Elements are checked under the list's name, and a null element is refused even if the
        // element type allows null.
        if (value is IList elements)
        {
            foreach (var element in elements)
                Check(element, name);
        }
        else if (value is not (null or string or ValueType))
        {
            foreach (var (property, isOptional) in Members.GetOrAdd(value.GetType(), Describe))
            {
                var member = property.GetValue(value);
                // Null is skipped only where the property is declared nullable; elsewhere it goes
                // to Check and is refused.
                if (member is not null || !isOptional)
                    Check(member, property.Name);
            }
        }
    }

    /// <summary>
    /// Makes a new context per call because NullabilityInfoContext is not thread-safe. It reads the
    /// annotations, so changing a record's string to string? also changes what requests may omit.
    /// </summary>
    private static (PropertyInfo, bool)[] Describe(Type record)
    {
        var nullability = new NullabilityInfoContext();
        return
        [
            .. record
                .GetProperties()
                .Select(property => (property, nullability.Create(property).ReadState == NullabilityState.Nullable)),
        ];
    }
}
