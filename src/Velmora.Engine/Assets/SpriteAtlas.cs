using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Assets;

/// <summary>The sprites of a folder, or of several, on shared textures.</summary>
[AssetKind(Addresses.Atlas)]
public sealed class SpriteAtlas : Asset
{
    private readonly Dictionary<string, Sprite> _sprites = [];
    private readonly List<Texture> _pages;

    /// <summary>The tallest texture that pages are stacked into. Any graphics card takes one of this size.</summary>
    private const int SheetHeight = 4096;

    /// <summary>A stacked page starts on a multiple of this, so that its first mipmaps are the ones it would have alone.</summary>
    private const int PageAlignment = 256;

    internal SpriteAtlas(string name, AtlasData data)
    {
        // Each change of texture is a dear state change for a software driver, and a figure's sprites may lie on
        // several pages: stacked, they are drawn together.
        var places = new List<(Texture Sheet, int Top)>();
        var pages = _pages = [];
        foreach (var sheet in Stack(data.Pages))
        {
            var tops = sheet.Tops;
            var width = sheet.Pages.Max(page => page.Width);
            var height = tops[^1] + sheet.Pages[^1].Height;
            var texture = new Texture(width, height, into => Decode(sheet.Pages, tops, width, into)) { Name = name };
            pages.Add(texture);
            places.AddRange(tops.Select(top => (texture, top)));
        }

        foreach (var sprite in data.Sprites)
        {
            var (page, top) = places[sprite.Page];
            var (x, y, width, height) = sprite.Pixels;
            _sprites[sprite.Name] = new Sprite
            {
                Name = sprite.Name,
                Texture = page,
                Uv = new Rect(x / page.Width, (y + top) / page.Height, width / page.Width, height / page.Height),
                Size = sprite.Size,
                Pivot = sprite.Pivot,
                Slice = sprite.Slice,
                UnitsPerMetre = sprite.UnitsPerMetre,
                Painted = sprite.Painted,
            };
        }
    }

    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;

    internal void MarkUnloaded() => _pages.ForEach(page => page.MarkUnloaded());

    /// <summary>The sprite whose file has this name, or null.</summary>
    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);

    /// <summary>
    /// Runs of pages of one width that fit one above the other, each with the row at which every page starts. A
    /// narrower page would change the texture's mipmaps under the wider one's sprites, so it starts a run of its own.
    /// </summary>
    private static IEnumerable<(List<PackedImage> Pages, int[] Tops)> Stack(IReadOnlyList<PackedImage> pages)
    {
        var run = new List<PackedImage>();
        var tops = new List<int>();
        var bottom = 0;
        foreach (var page in pages)
        {
            var top = run.Count == 0 ? 0 : (bottom + PageAlignment - 1) / PageAlignment * PageAlignment;
            if (run.Count > 0 && (top + page.Height > SheetHeight || page.Width != run[0].Width))
            {
                yield return (run, [.. tops]);
                run = [];
                tops.Clear();
                top = 0;
            }
            run.Add(page);
            tops.Add(top);
            bottom = top + page.Height;
        }
        if (run.Count > 0)
            yield return (run, [.. tops]);
    }

    private static void Decode(List<PackedImage> pages, int[] tops, int width, Span<byte> into)
    {
        if (pages.Count == 1)
        {
            pages[0].DecodeInto(into);
            return;
        }
        into.Clear();
        for (var i = 0; i < pages.Count; i++)
            pages[i].DecodeInto(into[(tops[i] * width * 4)..], width * 4);
    }
}
