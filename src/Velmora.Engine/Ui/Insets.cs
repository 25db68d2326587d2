/*
 * Holds the widths of four sides, reads them from data in three notations and takes them off a
 * rectangle.
 */
using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Ui;

/// <summary>Room at the four sides of a box, written as one number, [across, down] or [left, top, right, bottom].</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom) : IDataValue<Insets>
{
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
    public Vector2 Total => new(Horizontal, Vertical);

    /// <summary>
    /// A lone number becomes an array of one, so the length alone picks the form. [20, 10] gives 20
    /// left and right, 10 top and bottom; a list of three throws.
    /// </summary>
    public static Insets Read(DataNode data, FieldReader reader) =>
        (data is DataList ? reader.Read<float[]>(data) : [reader.Read<float>(data)]) switch
        {
            [var all] => new(all, all, all, all),
            [var across, var down] => new(across, down, across, down),
            [var left, var top, var right, var bottom] => new(left, top, right, bottom),
            _ => throw data.Fault("expected one number, [across, down] or [left, top, right, bottom]"),
        };

    /// <summary>
    /// The origin is the bottom left corner, so Bottom moves it: [20, 10] turns 100 by 50 at (0, 0)
    /// into 60 by 30 at (20, 10).
    /// </summary>
    public Rect Shrink(Rect rect) =>
        new(rect.X + Left, rect.Y + Bottom, rect.Width - Horizontal, rect.Height - Vertical);
}
