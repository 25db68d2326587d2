/*
 * Measures, for each coverage pixel, the squared distance to the nearest ink and to the nearest
 * paper, and stores the averaged difference of their roots as bytes. Write seeds the two grids,
 * Spread runs a distance transform over columns and then rows, and SpreadAlong handles one line in
 * place. Width and height count field pixels, so the coverage must hold twice as many each way,
 * row by row without padding.
 */
using System.Buffers;

namespace Velmora.Engine.Text;

/// <summary>Turns a coverage picture into a smaller signed distance field, with 0.5 on the edge and more inside.</summary>
internal static class DistanceField
{
    /// <summary>The coverage has this many pixels along each side of one field pixel.</summary>
    public const int Reduction = 2;

    /// <summary>
    /// Marks a cell with no source of its own. SpreadAlong skips such cells as roots, and a line
    /// made only of them stays unchanged.
    /// </summary>
    private const float Far = 1e8f;

    public static void Write(
        ReadOnlySpan<byte> coverage,
        int width,
        int height,
        int spread,
        Span<byte> target,
        int stride
    )
    {
        var (fineWidth, fineHeight) = (width * Reduction, height * Reduction);
        // Rented arrays can be longer than asked and hold old values, so the loops go by the pixel
        // count and the first one writes each cell in use.
        var toInk = ArrayPool<float>.Shared.Rent(fineWidth * fineHeight);
        var toPaper = ArrayPool<float>.Shared.Rent(fineWidth * fineHeight);
        for (var i = 0; i < fineWidth * fineHeight; i++)
        {
            // A partly covered pixel tells how far the edge lies from its centre.
            var offset = 0.5f - coverage[i] / 255f;
            // Coverage 64 gives an offset of about 0.25, so ink is seeded with about 0.06 and
            // paper with 0. Full coverage gives 0 here and Far for paper.
            toInk[i] =
                coverage[i] == 0 ? Far
                : offset > 0f ? offset * offset
                : 0f;
            toPaper[i] =
                coverage[i] == 255 ? Far
                : offset < 0f ? offset * offset
                : 0f;
        }
        Spread(toInk, fineWidth, fineHeight);
        Spread(toPaper, fineWidth, fineHeight);

        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var sum = 0f;
                for (var sample = 0; sample < Reduction * Reduction; sample++)
                {
                    // Samples 0 to 3 visit the two by two block row by row: the quotient picks the
                    // row, the remainder the column.
                    var i = (y * Reduction + sample / Reduction) * fineWidth + x * Reduction + sample % Reduction;
                    sum += MathF.Sqrt(toPaper[i]) - MathF.Sqrt(toInk[i]);
                }
                // Two factors average the four samples, and the third converts coverage pixels
                // into field pixels.
                var distance = sum / (Reduction * Reduction * Reduction);
                // The edge lands on 128, and a distance of spread field pixels reaches the end of
                // the byte range; the clamp holds anything farther.
                target[y * stride + x] = (byte)Math.Clamp(128f + distance / spread * 127.5f, 0f, 255f);
            }
        }
        ArrayPool<float>.Shared.Return(toInk);
        ArrayPool<float>.Shared.Return(toPaper);
    }

    /// <summary>
    /// Squared distance is the sum of a vertical and a horizontal part, so the rows can take the
    /// column results as their starting values.
    /// </summary>
    private static void Spread(Span<float> squared, int width, int height)
    {
        for (var x = 0; x < width; x++)
            SpreadAlong(squared[x..], width, height);
        for (var y = 0; y < height; y++)
            SpreadAlong(squared[(y * width)..], 1, width);
    }

    // Each cell stands for a parabola rooted at its value; the squared distances are the lower envelope of them all.
    private static void SpreadAlong(Span<float> line, int step, int length)
    {
        // The roots' values are copied because the second loop overwrites the line while later
        // cells still need them. Parabola k is the lowest from position from[k] up to from[k + 1].
        Span<float> rootValue = stackalloc float[length];
        Span<int> root = stackalloc int[length];
        Span<float> from = stackalloc float[length];
        var count = 0;
        for (var i = 0; i < length; i++)
        {
            var value = line[i * step];
            if (value >= Far)
                continue;

            var crossing = float.NegativeInfinity;
            // Drops earlier parabolas that the new one hides. With values 0, 9, 0 the second
            // starts at 5, but the third crosses it at -3, so it goes, and the third meets the
            // first at 1. The first root stays, as its start is negative infinity.
            for (; count > 0; count--)
            {
                var last = root[count - 1];
                crossing = (value - rootValue[count - 1] + i * i - last * last) / (2f * (i - last));
                if (crossing > from[count - 1])
                    break;
            }
            (root[count], rootValue[count], from[count]) = (i, value, crossing);
            count++;
        }

        for (int i = 0, k = 0; i < length && count > 0; i++)
        {
            // Starts rise along the envelope, so k only moves forward and the whole line takes
            // linear time.
            while (k + 1 < count && from[k + 1] < i)
                k++;
            line[i * step] = rootValue[k] + (i - root[k]) * (i - root[k]);
        }
    }
}
