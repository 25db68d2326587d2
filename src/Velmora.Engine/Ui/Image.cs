/*
 * Measures and draws a sprite in a rectangle. Draw sizes an area by Fit, centred on the rectangle,
 * limits painting to what FilledPart leaves of its visible part, and then picks one way to paint.
 * Hugs decides whether the measuring methods ask for room in the sprite's proportions or for none.
 */
using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Ui;

/// <summary>Shows a sprite, whole or filled to a share. Without a sprite it draws nothing.</summary>
[NodeKey("image")]
public class Image : Graphic
{
    private Sprite? _sprite;

    [Field, MainField]
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            // Swapping sprites of equal size, as in an animation, leaves the layout alone; going
            // to or from null counts as a change.
            if (value?.Size != _sprite?.Size)
                MarkLayoutDirty();
            _sprite = value;
        }
    }

    [Field]
    public ImageFit Fit { get; set; }

    [Field]
    public ImageFill Fill { get; set; }

    [Field]
    public float FillAmount
    {
        get;
        // NaN, as 0 / 0 gives, counts as empty.
        set => field = float.IsNaN(value) ? 0 : Scalar.Clamp01(value);
    } = 1;

    internal override bool IsBlank => _sprite is null;

    /// <summary>
    /// Also false without a sprite, since null does not equal zero; the uses of Aspect depend on
    /// that.
    /// </summary>
    internal override bool Hugs => Fit == ImageFit.Contain && _sprite?.Slice == Vector4.Zero;

    /// <summary>
    /// A fixed height of 50 makes a 200 by 100 sprite exactly 100 wide; otherwise its own width is
    /// preferred and may shrink to 0.
    /// </summary>
    protected internal override Extent MeasureWidth() =>
        !Hugs ? default
        : UiRect.Height is { } height ? new Extent(height * Aspect)
        : new Extent(0, _sprite!.Size.X);

    protected internal override Extent MeasureHeight(float width) => Hugs ? new Extent(0, width / Aspect) : default;

    protected internal override void Draw(DrawList list, Rect rect, float pixel)
    {
        if (_sprite is not { } sprite || FillAmount <= 0 || rect.IsEmpty)
            return;

        var sliced = sprite.Slice != Vector4.Zero;
        var ratio = rect.Size / sprite.Size;
        // A 200 by 100 sprite in a 100 by 100 rectangle has ratios 0.5 and 1: Contain gives 100 by
        // 50, Cover 200 by 100.
        var size = Fit switch
        {
            ImageFit.Contain when !sliced => sprite.Size * MathF.Min(ratio.X, ratio.Y),
            ImageFit.Cover => sprite.Size * MathF.Max(ratio.X, ratio.Y),
            _ => rect.Size,
        };
        var area = new Rect(rect.Center - size / 2, size);
        // Overhang is cut off first, so a straight fill is a share of what shows.
        var painter = new SpritePainter(list, sprite, Color, FilledPart(area.Intersect(rect)));
        // A partial round fill takes precedence over tiling and slicing; the sign gives its
        // direction.
        if (FillAmount < 1 && Fill is ImageFill.Clockwise or ImageFill.Anticlockwise)
            painter.Sector(area, Fill == ImageFill.Clockwise ? FillAmount : -FillAmount);
        else if (Fit == ImageFit.Tile)
            painter.Tiles(area);
        else if (sliced)
            painter.Slices(area);
        else
            painter.Whole(area);
    }

    private float Aspect => _sprite!.Size.X / _sprite.Size.Y;

    /// <summary>The part of a rectangle that a straight fill covers.</summary>
    private protected Rect FilledPart(Rect rect)
    {
        var part = rect.Size * FillAmount;
        return Fill switch
        {
            ImageFill.FromLeft => rect with { Width = part.X },
            ImageFill.FromRight => rect with { X = rect.XMax - part.X, Width = part.X },
            ImageFill.FromBottom => rect with { Height = part.Y },
            ImageFill.FromTop => rect with { Y = rect.YMax - part.Y, Height = part.Y },
            _ => rect,
        };
    }
}
