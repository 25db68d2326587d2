/*
 * Lays out SVG files in a grid on one white PNG, each on a tinted square with its name and size
 * below. Write gathers the paths, sizes the grid and passes each file through the source content's
 * Compose before DrawCell paints it. A file that fails leaves its cell empty and its message in
 * the error output, and the others are still drawn.
 */
using SkiaSharp;
using Velmora.Engine.Assets;
using Velmora.Engine.Templates;

namespace Velmora.Content.Pictures;

/// <summary>Draws SVG files side by side with their names, for whoever is working on them.</summary>
internal static class ContactSheet
{
    private const int Width = 1600;
    private const int Margin = 10;
    private const int Caption = 22;

    /// <returns>Whether there were pictures, and all of them could be drawn.</returns>
    public static bool Write(SourceContent bases, IEnumerable<string> inputs, string output, TextWriter errors)
    {
        // A file is taken as it is, whatever its extension, and a folder is searched with all its
        // subfolders. A path that does not exist adds nothing.
        var paths = inputs
            .SelectMany(input => File.Exists(input) ? [input] : Repository.FilesIn(input, "*.svg"))
            .ToList();
        if (paths.Count == 0)
        {
            errors.WriteLine("There is no SVG file there.");
            return false;
        }

        // Twenty files give the square root of 28, rounded up to 6 columns of 266 pixels, and (20
        // + 5) / 6 = 4 rows, so the sheet is 4 * (266 + 22) = 1152 pixels high.
        var columns = Math.Clamp((int)Math.Ceiling(Math.Sqrt(paths.Count * 1.4)), 3, 10);
        var side = Width / columns;
        using var sheet = SvgPicture.NewBitmap(Width, (paths.Count + columns - 1) / columns * (side + Caption));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.White);
        var isWhole = true;
        foreach (var (index, path) in paths.Index())
        {
            try
            {
                var cell = SKRect.Create(index % columns * side, index / columns * (side + Caption), side, side);
                var file = new ContentFile(
                    path,
                    Path.GetFileNameWithoutExtension(path),
                    false,
                    () => File.ReadAllText(path)
                );
                DrawCell(canvas, bases.Compose(file), cell);
            }
            catch (ContentException error)
            {
                errors.WriteLine(error.Message);
                isWhole = false;
            }
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
        using var stream = File.Create(output);
        // Encoding comes first in the condition, so the sheet is written even when some pictures
        // failed.
        return sheet.Encode(stream, SKEncodedImageFormat.Png, 100) && isWhole;
    }

    private static void DrawCell(SKCanvas canvas, ContentFile file, SKRect cell)
    {
        var sprite = SvgHeader.Read(file).Sprite;
        // Fits the longer side between the margins but enlarges at most three times. In a cell of
        // 266 pixels, a sprite 100 units wide is scaled by 2.46, while one of 32 stops at 3 and
        // comes out 96 pixels wide.
        var scale = Math.Min(3, (cell.Width - 2 * Margin) / Math.Max(sprite.Size.X, sprite.Size.Y));
        using var bitmap = SvgPicture.Draw(file, sprite, scale);
        using var image = SKImage.FromBitmap(bitmap);

        // A middle tone shows dark outlines and white shapes alike.
        using var paint = new SKPaint { Color = new SKColor(0x9d, 0xb8, 0xa8) };
        canvas.DrawRect(SKRect.Inflate(cell, -2, -2), paint);
        canvas.DrawImage(
            image,
            (int)cell.MidX - image.Width / 2,
            (int)cell.MidY - image.Height / 2,
            SKSamplingOptions.Default
        );

        using var font = new SKFont(SKTypeface.Default, 13);
        paint.Color = SKColors.Black;
        // The text's baseline lies 13 pixels below the square, within the 22 that each row keeps
        // for captions.
        canvas.DrawText(
            $"{sprite.Name} {sprite.Size.X}×{sprite.Size.Y}",
            cell.MidX,
            cell.Bottom + 13,
            SKTextAlign.Center,
            font,
            paint
        );
    }
}
