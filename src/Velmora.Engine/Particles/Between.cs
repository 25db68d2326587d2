/*
 * Reads a number or a range from template text and draws evenly between its ends, which the
 * emitter does once per particle at birth.
 */
using System.Globalization;
using Velmora.Engine.Maths;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Particles;

/// <summary>A number drawn anew for each particle, written <c>0.4..0.8</c>, or as one number.</summary>
public readonly record struct Between(float Min, float Max) : IDataValue<Between>
{
    public static implicit operator Between(float value) => new(value, value);

    public static Between Read(DataNode data, FieldReader reader)
    {
        // A lone number yields one part, so both ends parse the same text and Min equals Max.
        var ends = data.AsText().Split("..", 2);
        return
            float.TryParse(ends[0], CultureInfo.InvariantCulture, out var min)
            && float.TryParse(ends[^1], CultureInfo.InvariantCulture, out var max)
            ? new Between(min, max)
            : throw data.Fault("expected a number, or a range such as 0.4..0.8");
    }

    internal float Draw(Random random) => Scalar.Lerp(Min, Max, random.NextSingle());
}
