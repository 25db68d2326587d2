using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Ui;

/// <summary>
/// A rounded box with outline, lower lip and highlight, drawn without a sprite and so sharp at any size. It is an image,
/// so that code which colours or fills one takes a box as well.
/// </summary>
[NodeKey("box")]
public sealed class Box : Image
{
    private static readonly Color LipShade = new(0.7f, 0.66f, 0.62f);

    /// <summary>Anything over half the shorter side makes a pill or a disc.</summary>
    [Field]
    public float Radius { get; set; }

    [Field]
    public float Outline { get; set; }

    [Field]
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The height of the darker edge along the bottom.</summary>
    [Field]
    public float Lip { get; set; }

    [Field]
    public Color? LipColor { get; set; }

    /// <summary>The strength of the band of light along the top, from 0 to 1.</summary>
    [Field]
    public float Gloss { get; set; }

    /// <summary>The strength of a lighter box within the face, from 0 to 1.</summary>
    [Field]
    public float Inlay { get; set; }

    /// <summary>The colour that the face blends to towards its bottom.</summary>
    [Field]
    public Color? BottomColor { get; set; }

    internal override bool Hugs => false;

    protected internal override void Draw(DrawList list, Rect rect, float pixel)
    {
        rect = FilledPart(rect);
        if (rect.IsEmpty)
            return;

        // A sliver of a round bar would stick out of its track's round end.
        if (FillAmount < 1 && Fill <= ImageFill.FromRight && rect.Width < MathF.Min(rect.Height, 2 * Radius))
            rect = rect with { Y = rect.Center.Y - rect.Width / 2, Height = rect.Width };

        var painter = new ShapePainter(list, pixel);
        var line = OutlineColor.WithAlpha(OutlineColor.A * Color.A);
        var face = new RoundedRect(rect with { Y = rect.Y + Lip, Height = rect.Height - Lip }, Radius);
        if (Lip > 0)
        {
            // Only as tall as it can be seen, so that little of it shows through the face of a fading box.
            var lip = new RoundedRect(
                rect with
                {
                    Height = MathF.Min(face.Rect.Height, Lip + 2 * (face.Radius + Outline)),
                },
                face.Radius
            );
            painter.Fill(lip.Inset(Outline / 2), LipColor ?? Color * LipShade);
            painter.Stroke(lip, Outline, line);
        }

        painter.Fill(face.Inset(Outline / 2), Color, BottomColor ?? Color);
        var inner = face.Inset(Outline + MathF.Min(9, face.Rect.Height * 0.08f));
        painter.Fill(inner, Color.White.WithAlpha(Inlay * Color.A));
        painter.Fill(GlossBand(inner), Color.White.WithAlpha(Gloss * Color.A));
        painter.Stroke(face, Outline, line);
    }

    private static RoundedRect GlossBand(RoundedRect inner)
    {
        var height = MathF.Min(inner.Rect.Height * 0.38f, 44);

        // The rounder the box, the further the band has to keep from its sides.
        var side = MathF.Max(inner.Radius - height / 2, 0) * 0.6f + 3;
        var band = new Rect(inner.Rect.X + side, inner.Rect.YMax - height, inner.Rect.Width - 2 * side, height);
        return new RoundedRect(band, height / 2);
    }
}
