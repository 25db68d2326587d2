/*
 * Builds an atlas from small generated pages and checks that each sprite's texture coordinates
 * lead back to the pixels of its own page, even where several pages share a texture. Page makes
 * images whose bytes can be computed, and the test decodes them again to compare with what the
 * texture holds, row by row.
 */
using System.Numerics;
using Velmora.Engine.Assets;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Tests.Assets;

public class SpriteAtlasTests
{
    /// <summary>Pages as width by height; each holds one sprite, inset from its edges.</summary>
    [Theory]
    [InlineData(new[] { 6, 5, 6, 7 }, 1)]
    [InlineData(new[] { 4, 7, 4, 5, 4, 3 }, 1)]
    [InlineData(new[] { 6, 5, 4, 7 }, 2)]
    [InlineData(new[] { 2, 3000, 2, 2000 }, 2)]
    [InlineData(new[] { 2, 3000, 2, 900, 3, 9 }, 2)]
    public void Each_sprite_reads_the_pixels_of_its_page_from_the_texture_it_lies_on(int[] sizes, int textures)
    {
        var pages = sizes.Chunk(2).Select((size, page) => Page(page, size[0], size[1])).ToList();
        var sprites = pages.Select(
            (page, index) =>
                new SpriteData($"S{index}", Vector2.One, Vector2.Zero, Vector4.Zero, 1)
                {
                    Page = index,
                    Pixels = new Rect(1, 1, page.Width - 1, page.Height - 2),
                }
        );
        var atlas = new SpriteAtlas("Test", new AtlasData(pages, [.. sprites]));

        Assert.Equal(textures, atlas.Sprites.Select(sprite => sprite.Texture).Distinct().Count());
        foreach (var (page, index) in pages.Select((page, index) => (page, index)))
        {
            var sprite = atlas.GetSprite($"S{index}")!;
            var (texture, uv) = (sprite.Texture, sprite.Uv);
            var pixels = texture.ReadPixels();
            var expected = new byte[page.Width * page.Height * 4];
            page.DecodeInto(expected);
            var (left, top) = ((int)MathF.Round(uv.X * texture.Width), (int)MathF.Round(uv.Y * texture.Height));
            Assert.Equal(
                (page.Width - 1f, page.Height - 2f),
                (MathF.Round(uv.Width * texture.Width), MathF.Round(uv.Height * texture.Height))
            );
            for (var y = 0; y < page.Height - 2; y++)
            {
                // Rows are compared one at a time because the texture may hold other pages below
                // or above. Row y of the sprite is row 1 + y of its page, starting at column 1.
                var row = pixels.AsSpan(((top + y) * texture.Width + left) * 4, (page.Width - 1) * 4);
                Assert.True(row.SequenceEqual(expected.AsSpan(((1 + y) * page.Width + 1) * 4, row.Length)));
            }
        }
    }

    private static PackedImage Page(int page, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = (byte)(page * 50 + i * 7 + i / 4);
        return PackedImage.Encode(width, height, pixels);
    }
}
