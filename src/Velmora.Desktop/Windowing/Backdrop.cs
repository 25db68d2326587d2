/*
 * Builds the draw list for the area around the game and keeps it until either viewport changes.
 * Shapes are added back to front: paper, prints, then a border slab whose middle the game's own
 * frame is painted over afterwards.
 */
using System.Numerics;
using Velmora.Desktop.Graphics;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Windowing;

/// <summary>The wallpaper of paw prints that fills the window around the game when their shapes differ.</summary>
internal sealed class Backdrop
{
    private static readonly Color Paper = Color.Parse("241b31");
    private static readonly Color Print = Color.Parse("2e2340");
    private static readonly Color Border = Color.Parse("140e1c");

    /// <summary>The pad and the toes: x, y and radius.</summary>
    private static readonly Vector3[] Paw =
    [
        new(0, -0.3f, 0.52f),
        new(-0.72f, 0.22f, 0.22f),
        new(-0.28f, 0.62f, 0.24f),
        new(0.28f, 0.62f, 0.24f),
        new(0.72f, 0.22f, 0.22f),
    ];

    private readonly DrawList _list = new();
    private (Viewport Game, Viewport Window) _drawnFor;

    public DrawList Around(Viewport game, Viewport window)
    {
        if (_drawnFor == (game, window))
            return _list;

        _drawnFor = (game, window);
        _list.Clear();
        _list.AddRectangle(Vector2.Zero, window.Size, Paper);

        // Follows the game's height: at 700 the prints are 100 apart with a scale of 20. Odd rows
        // shift by half a spacing, neighbours in a row turn half a radian opposite ways, and the
        // extra spacing in the bounds carries prints past the far edges.
        var spacing = game.Height / 7f;
        for (var row = 0; row * spacing < window.Height + spacing; row++)
        for (var column = 0; column * spacing < window.Width + spacing; column++)
            AddPaw(new Vector2(column + row % 2 * 0.5f, row) * spacing, spacing / 5, (row + column) % 2 - 0.5f);

        // AddPaw leaves its own transform set, which would otherwise distort the border.
        _list.Transform = Matrix4x4.Identity;
        var corner = new Vector2(game.X, game.Y);
        var border = new Vector2(game.Height / 200f);
        _list.AddRectangle(corner - border, corner + game.Size + border, Border);
        return _list;
    }

    private void AddPaw(Vector2 at, float size, float turn)
    {
        // Applied left to right: the paw is scaled, turned about its own origin, then moved into
        // place.
        _list.Transform =
            Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationZ(turn) * Matrix4x4.CreateTranslation(at.X, at.Y, 0);
        foreach (var pad in Paw)
        {
            var reach = new Vector2(pad.Z * Disc.Margin);
            _list.AddQuad(Disc.Field, pad.XY() - reach, pad.XY() + reach, Vector2.Zero, Vector2.One, Print);
        }
    }
}
