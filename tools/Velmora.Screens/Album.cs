/*
 * Saves pictures as PNG files in one folder and keeps a thumbnail of each for the contact sheets.
 * Add is called for each picture and SaveContactSheets after the last, since it draws only the
 * thumbnails gathered so far. The thumbnails stay in memory until Dispose, so the sheets must be
 * saved before that.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Screens;

/// <summary>The folder of pictures, and the contact sheets that show them side by side.</summary>
internal sealed class Album(string folder) : IDisposable
{
    private const int Columns = 4;
    private const int PerSheet = 2 * Columns;
    private const int ThumbnailWidth = 405;
    private const int Gap = 10;
    private const int CaptionHeight = 30;
    private const int FewestColours = 16;

    private readonly List<(string Name, SKBitmap Image)> _thumbnails = [];

    public int Count => _thumbnails.Count;

    /// <summary>Whether a picture has so few colours that nothing can have been drawn.</summary>
    public static bool IsBlank(byte[] pixels)
    {
        var colours = new HashSet<uint>();
        foreach (var pixel in MemoryMarshal.Cast<byte, uint>(pixels))
        {
            // Stops at the sixteenth different colour, so a drawn picture is seldom read to its
            // end. An empty array counts as blank.
            if (colours.Add(pixel) && colours.Count >= FewestColours)
                return false;
        }
        return true;
    }

    public void Add(string name, byte[] pixels, int width, int height)
    {
        using var picture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        // The bytes must be RGBA, four to a pixel; an array longer than the bitmap makes the copy
        // throw.
        pixels.CopyTo(picture.GetPixelSpan());
        Save(picture, name);

        // Keeps the proportions: 1080 by 1920 becomes 405 by 720.
        var small = new SKSizeI(ThumbnailWidth, ThumbnailWidth * height / width);
        _thumbnails.Add((name, picture.Resize(small, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear))));
    }

    public void SaveContactSheets()
    {
        // A single picture would gain nothing from a sheet.
        if (Count < 2)
            return;

        using var font = new SKFont(SKTypeface.Default, 18);
        using var ink = new SKPaint { Color = SKColors.White };
        // The tallest thumbnail sets the height of all cells, so pictures of different shapes
        // still line up in rows.
        var cell = new SKSizeI(ThumbnailWidth + Gap, _thumbnails.Max(each => each.Image.Height) + CaptionHeight + Gap);
        foreach (var (number, page) in _thumbnails.Chunk(PerSheet).Index())
        {
            // Ten pictures make a sheet of eight in two rows and one of two in a single row, which
            // is only 2 * 415 + 10 = 840 pixels wide.
            var rows = (page.Length + Columns - 1) / Columns;
            using var sheet = new SKBitmap(Math.Min(page.Length, Columns) * cell.Width + Gap, rows * cell.Height);
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(new SKColor(0x24, 0x1b, 0x31));
            foreach (var (place, (name, image)) in page.Index())
            {
                // The corner is that of the image, below its caption. Place 5 is column 1 of row
                // 1, so it starts at 10 + 415 = 425 from the left.
                var corner = new SKPoint(
                    Gap + place % Columns * cell.Width,
                    place / Columns * cell.Height + CaptionHeight
                );
                canvas.DrawText(name, corner.X, corner.Y - 8, SKTextAlign.Left, font, ink);
                canvas.DrawBitmap(image, corner, SKSamplingOptions.Default);
            }
            Save(sheet, $"contact-{number + 1:00}");
        }
    }

    public void Dispose() => _thumbnails.ForEach(thumbnail => thumbnail.Image.Dispose());

    private void Save(SKBitmap picture, string name)
    {
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, name + ".png");
        using var pixels = picture.PeekPixels();
        using var file = File.Create(path);
        pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        Console.WriteLine(path);
    }
}
