/*
 * Stores curves as key and value points and interpolates between neighbours. Points must be in
 * ascending key order, because Evaluate scans them from the front.
 */
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>Curves made of straight segments.</summary>
public sealed class FloatCurveSheet : Sheet<string, FloatCurveSheet.Row>
{
    public Row? Find(GameCurves key) => Find(Enum.GetName(key));

    public sealed class Elem : SheetElem
    {
        public float Key { get; init; }
        public float Value { get; init; }
    }

    public sealed class Row : SheetRow<string, Elem>
    {
        /// <summary>The value at <paramref name="key"/>. The first and last segments run on without end.</summary>
        public float Evaluate(float key)
        {
            // A single point is a constant curve, whatever the key.
            if (Count == 1)
                return this[0].Value;
            if (Count == 0 || !float.IsFinite(key))
                throw new InvalidOperationException($"No segment of the curve {Id} covers {key}.");

            var segment = 0;
            // Stops at the last segment, which then extrapolates: points (0, 0), (10, 5), (20, 25)
            // at key 30 give 5 + 20 / 10 * 20 = 45.
            while (segment < Count - 2 && key > this[segment + 1].Key)
                segment++;

            var (from, to) = (this[segment], this[segment + 1]);
            return from.Value + (key - from.Key) / (to.Key - from.Key) * (to.Value - from.Value);
        }
    }
}
