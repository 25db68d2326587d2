using System.Numerics;

namespace Velmora.Engine.Ui;

/// <summary>The numbers behind <see cref="Anchor"/> and <see cref="Alignment"/>.</summary>
internal static class Placements
{
    /// <summary>The share of the spare room that lies to the left of the content, and above it.</summary>
    public static Vector2 Shares(this Alignment alignment) => new((int)alignment % 3 / 2f, (int)alignment / 3 / 2f);

    public static (Vector2 Min, Vector2 Max) Corners(this Anchor anchor)
    {
        if (anchor is >= Anchor.TopLeft and <= Anchor.BottomRight)
        {
            var shares = ((Alignment)(anchor - Anchor.TopLeft)).Shares();
            var point = new Vector2(shares.X, 1 - shares.Y);
            return (point, point);
        }

        return anchor switch
        {
            Anchor.TopEdge => (Vector2.UnitY, Vector2.One),
            Anchor.BottomEdge => (Vector2.Zero, Vector2.UnitX),
            Anchor.LeftEdge => (Vector2.Zero, Vector2.UnitY),
            Anchor.RightEdge => (Vector2.UnitX, Vector2.One),
            Anchor.Across => (new(0, 0.5f), new(1, 0.5f)),
            Anchor.Fill => (Vector2.Zero, Vector2.One),
            _ => (new(0.5f), new(0.5f)),
        };
    }
}
