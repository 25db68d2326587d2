/*
 * Turns one data node into a value of a requested type by testing the type against a chain of
 * cases, the first match winning. Every number is parsed in the invariant culture, so a file reads
 * alike on any machine. Text that does not fit a handled type throws a fault at the node's
 * location, whereas a null from Read leaves the value to the caller. No state is kept between
 * calls, and the template builder also calls ReadVector3 directly for positions and scales.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Templates;

/// <summary>Reads the values that need no context: texts, numbers, enums, vectors, colours and whatever has a static <c>Parse</c>.</summary>
internal static class PlainValues
{
    /// <summary>The value, or null when the type is not a plain one.</summary>
    public static object? Read(Type type, DataNode data)
    {
        if (type == typeof(string))
            return data.AsText();
        // Must precede the primitive test, which matches float too but would let Convert accept
        // thousands separators, so that 1,5 would read as 15.
        if (type == typeof(float))
            return Number(data);
        if (type.IsEnum)
            return ReadEnum(type, data);
        if (type.IsPrimitive || type == typeof(decimal))
            return ReadPrimitive(type, data);
        if (type == typeof(Vector2))
            return new Vector2(Numbers(data, 2, 2));
        if (type == typeof(Vector3))
            return ReadVector3(data);
        if (type == typeof(Vector4))
            return new Vector4(Numbers(data, 4, 4));
        // A single number turns about z alone: 90 becomes (0, 0, 90), where ReadVector3 would put
        // it on all three axes.
        if (type == typeof(Quaternion))
            return Rotations.Euler(data is DataScalar ? new Vector3(0, 0, Number(data)) : ReadVector3(data));
        if (type == typeof(Color))
            return ReadColor(data);
        return type == typeof(object) ? Guess(data) : Parse(type, data);
    }

    /// <summary>One number stands for all three; two leave z at <paramref name="z"/>.</summary>
    public static Vector3 ReadVector3(DataNode data, float z = 0) =>
        Numbers(data, 2, 3) is var numbers && numbers.Length == 3 ? new(numbers) : new(numbers[0], numbers[1], z);

    private static float Number(DataNode data) =>
        float.TryParse(data.AsText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw data.Fault($"'{data}' is not a number");

    private static float[] Numbers(DataNode data, int least, int most)
    {
        // A single number fills the largest size allowed, so 2 becomes (2, 2, 2) in ReadVector3
        // and its default z is used only for a list of two.
        if (data is DataScalar)
            return [.. Enumerable.Repeat(Number(data), most)];
        if (data is DataList list && list.Count >= least && list.Count <= most)
            return [.. list.Select(Number)];
        throw data.Fault($"expected a list of {most} numbers");
    }

    private static object ReadPrimitive(Type type, DataNode data)
    {
        try
        {
            return Convert.ChangeType(data.AsText(), type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            // Both bad text and a number outside the type's range, such as 256 for a byte, become
            // a fault at the node.
            throw data.Fault($"'{data}' is not {(type == typeof(bool) ? "true or false" : $"a valid {type.Name}")}");
        }
    }

    private static object ReadEnum(Type type, DataNode data)
    {
        var isFlags = type.IsDefined(typeof(FlagsAttribute), inherit: false);
        // An empty list means no flags; joined, it would be empty text, which Enum.TryParse
        // refuses.
        if (isFlags && data is DataList { Count: 0 })
            return Enum.ToObject(type, 0);
        // A list of flags such as [a, b] becomes "a,b", a form that Enum.TryParse combines into
        // one value.
        var text = isFlags && data is DataList list ? string.Join(',', list.Select(i => i.AsText())) : data.AsText();
        // Hyphens are dropped and case is ignored, so top-left matches a member TopLeft.
        var isKnown = Enum.TryParse(type, text.Replace("-", ""), ignoreCase: true, out var value);
        // Enum.TryParse accepts any number that fits, so a plain enum must also have a member of
        // that value. Flags skip this check, since a combination need not be a member itself.
        return isKnown && (isFlags || Enum.IsDefined(type, value!))
            ? value!
            : throw data.Fault($"'{text}' is not one of {string.Join(", ", Enum.GetNames(type))}");
    }

    private static Color ReadColor(DataNode data)
    {
        // Two items are a colour and its alpha, as in [fff3dc, 0.5]. The first is read by this
        // same method, so it may be a list of channels.
        if (data is DataList { Count: 2 } faded)
            return ReadColor(faded[0]).WithAlpha(Number(faded[1]));
        if (data is DataList)
        {
            var channels = Numbers(data, 3, 4);
            return new Color(channels[0], channels[1], channels[2], channels.Length == 4 ? channels[3] : 1);
        }

        return Color.TryParse(data.AsText(), out var color)
            ? color
            : throw data.Fault($"'{data}' is not a colour such as fff3dc or fff3dc80");
    }

    /// <summary>
    /// Null when the data is no scalar or the type has no public static Parse taking one string.
    /// </summary>
    private static object? Parse(Type type, DataNode data)
    {
        if (data is not DataScalar scalar || type.GetMethod("Parse", [typeof(string)]) is not { IsStatic: true } parse)
            return null;
        try
        {
            return parse.Invoke(null, [scalar.Text]);
        }
        catch (TargetInvocationException error)
        {
            // Reflection wraps whatever Parse threw, so the useful message is that of the inner
            // exception.
            throw data.Fault(error.InnerException!.Message);
        }
    }

    /// <summary>
    /// The order decides the type: 12 would also parse as a float, so int is tried first.
    /// 3000000000 is too large for an int and becomes a float, and what fits nothing stays text.
    /// </summary>
    private static object Guess(DataNode data)
    {
        if (data is DataList)
            return ReadVector3(data);
        var text = data.AsText();
        if (bool.TryParse(text, out var flag))
            return flag;
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var whole))
            return whole;
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : text;
    }
}
