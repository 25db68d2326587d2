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

    internal SpriteAtlas(string name, AtlasData data)
    {
        var pages = _pages = [
            .. data.Pages.Select(page => new Texture(page.Width, page.Height, page.DecodeInto) { Name = name }),
        ];
        foreach (var sprite in data.Sprites)
        {
            var page = pages[sprite.Page];
            var (x, y, width, height) = sprite.Pixels;
            _sprites[sprite.Name] = new Sprite
            {
                Name = sprite.Name,
                Texture = page,
                Uv = new Rect(x / page.Width, y / page.Height, width / page.Width, height / page.Height),
                Size = sprite.Size,
                Pivot = sprite.Pivot,
                Slice = sprite.Slice,
                UnitsPerMetre = sprite.UnitsPerMetre,
            };
        }
    }

    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;

    internal void MarkUnloaded() => _pages.ForEach(page => page.MarkUnloaded());

    /// <summary>The sprite whose file has this name, or null.</summary>
    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);
}
