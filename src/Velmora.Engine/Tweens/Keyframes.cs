using System.Globalization;
using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Tweens;

/// <summary>
/// Values of up to four numbers over time, written as <c>"0: 1, 0.2: 1.3 0.8 outBack, 0.5: 1"</c>. Each key is a
/// time, a value (numbers, a #colour, or on/off) and the ease by which that value is reached. A lone value is constant.
/// </summary>
public sealed class Keyframes
{
    private readonly Key[] _keys;

    private Keyframes(Key[] keys) => _keys = keys;

    /// <summary>The time of the last key.</summary>
    public float Length => _keys[^1].Time;

    /// <summary>
    /// Reads keys. A single number stands for all four; after two or three, the rest is taken from
    /// <paramref name="padding"/>.
    /// </summary>
    /// <exception cref="FormatException">The text is no list of keys in order of time.</exception>
    public static Keyframes Parse(string text, Ease defaultEase = Ease.Linear, Vector4 padding = default)
    {
        var keys = Array.ConvertAll(
            text.Split(',', StringSplitOptions.TrimEntries),
            key => ParseKey(key, defaultEase, padding)
        );
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time < keys[i - 1].Time)
                throw new FormatException($"The keys of '{text}' are not in order of time.");
        }
        return new Keyframes(keys);
    }

    /// <summary>As <see cref="Parse"/>, with faults that point at the file.</summary>
    public static Keyframes Read(DataNode data, Ease defaultEase = Ease.Linear, Vector4 padding = default)
    {
        try
        {
            return Parse(data.AsText(), defaultEase, padding);
        }
        catch (FormatException exception)
        {
            throw data.Fault(exception.Message);
        }
    }

    /// <summary>The value at a time. The first and last keys hold before and after.</summary>
    public Vector4 Evaluate(float time)
    {
        var keys = _keys;
        if (time < keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            ref readonly var to = ref keys[i];
            if (time >= to.Time)
                continue;
            ref readonly var from = ref keys[i - 1];
            return Vector4.Lerp(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
        }
        return keys[^1].Value;
    }

    private static Key ParseKey(string text, Ease ease, Vector4 padding)
    {
        var colon = text.IndexOf(':');
        var time = colon < 0 ? 0 : Number(text[..colon]);
        var words = text[(colon + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries).AsSpan();

        if (words.Length > 1 && char.IsLetter(words[^1][0]))
        {
            if (!Enum.TryParse(words[^1], ignoreCase: true, out ease))
                throw new FormatException($"There is no ease named '{words[^1]}'.");
            words = words[..^1];
        }

        switch (words)
        {
            case ["on" or "off"]:
                return new Key(time, words[0] == "on" ? Vector4.One : Vector4.Zero, Ease.Step);
            case [['#', ..] hex]:
                var color = Color.Parse(hex);
                return new Key(time, new Vector4(color.R, color.G, color.B, color.A), ease);
            case [var number]:
                return new Key(time, new Vector4(Number(number)), ease);
            case { Length: >= 2 and <= 4 }:
                for (var i = 0; i < words.Length; i++)
                    padding[i] = Number(words[i]);
                return new Key(time, padding, ease);
            default:
                throw new FormatException($"The key '{text}' needs one to four numbers, a colour, or on or off.");
        }
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private readonly record struct Key(float Time, Vector4 Value, Ease Ease);
}
