using System.Collections.Concurrent;
using System.Numerics;
using SkiaSharp;
using Velmora.Engine.Assets;
using Velmora.Engine.Maths;
using Velmora.Engine.Templates;

namespace Velmora.Content.Pictures;

/// <summary>Draws sprites and shelves them on pages.</summary>
internal static class AtlasBuilder
{
    private const int PageSide = 2048;

    // Cells start on multiples of eight and keep four pixels around each sprite, so the first mipmaps mix no neighbours.
    private const int Padding = 4;
    private const int Grid = 8;

    // Small sprites are the ones that get shown larger than they were drawn.
    private const float LargestDoubled = 256;

    /// <summary>The atlas of the files that can be drawn; the faults of the others are added to a collection.</summary>
    public static AtlasData Build(IEnumerable<ContentFile> files, ConcurrentBag<ContentFault> faults)
    {
        var cells = files
            .AsParallel()
            .Select(file => Draw(file, faults))
            .OfType<Cell>()
            .OrderByDescending(cell => cell.Height)
            .ThenBy(cell => cell.Sprite.Name, StringComparer.Ordinal)
            .ToList();
        Shelve(cells);
        var pages = cells.GroupBy(cell => cell.Page).AsParallel().AsOrdered().Select(Paint).ToList();
        var atlas = new AtlasData(pages, [.. cells.Select(cell => cell.Placed)]);
        cells.ForEach(cell => cell.Bitmap.Dispose());
        return atlas;
    }

    private static Cell? Draw(ContentFile file, ConcurrentBag<ContentFault> faults)
    {
        try
        {
            var header = SvgHeader.Read(file);
            var (sprite, scale) = header;
            var isSmall = Math.Max(sprite.Size.X, sprite.Size.Y) <= LargestDoubled;
            var cell = new Cell(sprite, SvgPicture.Draw(file, sprite, scale ?? (isSmall ? 2 : 1)));
            return header.Trims ? Trim(cell) : cell;
        }
        catch (ContentException error)
        {
            faults.Add(error.Faults[0]);
            return null;
        }
    }

    private static Cell Trim(Cell cell)
    {
        using var whole = cell.Bitmap;
        var kept = whole.PaintedBounds();
        var bitmap = SvgPicture.NewBitmap(kept.Width, kept.Height);
        whole.PeekPixels().ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, kept.Left, kept.Top);

        var pixels = new Vector2(whole.Width, whole.Height);
        var keptPixels = new Vector2(kept.Width, kept.Height);
        var pivot = (cell.Sprite.Pivot * pixels - new Vector2(kept.Left, whole.Height - kept.Bottom)) / keptPixels;
        return new Cell(cell.Sprite with { Size = cell.Sprite.Size * keptPixels / pixels, Pivot = pivot }, bitmap);
    }

    private static void Shelve(List<Cell> cells)
    {
        int page = 0,
            x = 0,
            y = 0,
            shelfHeight = 0;
        foreach (var cell in cells)
        {
            if (x > 0 && x + cell.Width > PageSide)
                (x, y, shelfHeight) = (0, y + shelfHeight, 0);
            if (y > 0 && y + cell.Height > PageSide)
                (page, x, y, shelfHeight) = (page + 1, 0, 0, 0);
            (cell.Page, cell.X, cell.Y) = (page, x, y);
            x += cell.Width;
            shelfHeight = Math.Max(shelfHeight, cell.Height);
        }
    }

    private static PackedImage Paint(IEnumerable<Cell> cells)
    {
        using var page = SvgPicture.NewBitmap(
            cells.Max(cell => cell.X + cell.Width),
            cells.Max(cell => cell.Y + cell.Height)
        );
        using var canvas = new SKCanvas(page);
        foreach (var cell in cells)
        {
            // The edge pixels run on into the padding, so that a sprite which fills its box has no pale seam.
            var offset = SKMatrix.CreateTranslation(cell.X + Padding, cell.Y + Padding);
            using var shader = cell.Bitmap.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, offset);
            using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
            canvas.DrawRect(cell.X, cell.Y, cell.Width, cell.Height, paint);
        }
        return page.Pack();
    }

    private sealed record Cell(SpriteData Sprite, SKBitmap Bitmap)
    {
        public int Page { get; set; }
        public int X { get; set; }
        public int Y { get; set; }
        public int Width => Padded(Bitmap.Width);
        public int Height => Padded(Bitmap.Height);

        public SpriteData Placed =>
            Sprite with
            {
                Page = Page,
                Pixels = new Rect(X + Padding, Y + Padding, Bitmap.Width, Bitmap.Height),
                Painted = Painted(),
            };

        /// <summary>As a share of the bitmap and from its bottom left, with the clear border that mipmaps blur into.</summary>
        private Rect Painted()
        {
            var bounds = Bitmap.PaintedBounds();
            var (width, height) = ((float)Bitmap.Width, (float)Bitmap.Height);
            return new Rect(
                bounds.Left / width,
                (height - bounds.Bottom) / height,
                bounds.Width / width,
                bounds.Height / height
            );
        }

        private static int Padded(int length) => (length + 2 * Padding + Grid - 1) / Grid * Grid;
    }
}
