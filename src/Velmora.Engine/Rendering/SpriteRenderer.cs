using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Rendering;

/// <summary>Draws one sprite with its pivot on the node: in metres in the world, in canvas units below a canvas.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public SpriteStance stance;
    public bool additive;

    /// <summary>The degrees a second by which the picture turns about its pivot, anticlockwise.</summary>
    public float spin;

    protected override DrawPass WorldPass => stance == SpriteStance.Flat ? DrawPass.Decal : DrawPass.Upright;

    protected override bool Leans => stance == SpriteStance.Upright;

    protected override float Reach => sprite is null ? 0 : sprite.Size.Length() / sprite.UnitsPerMetre;

    protected override void Draw(DrawList list)
    {
        if (sprite is null)
            return;

        if (stance == SpriteStance.Facing && !IsOnCanvas)
            list.Transform = FacingCamera(list.Transform);
        else if (stance != SpriteStance.Upright && !IsOnCanvas)
            list.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2) * list.Transform;
        if (spin != 0)
            list.Transform = Matrix4x4.CreateRotationZ(spin * GameTime.Now % 360 * Scalar.DegToRad) * list.Transform;

        var size = IsOnCanvas ? sprite.Size : sprite.Size / sprite.UnitsPerMetre;
        list.State.Additive = additive;
        list.AddSprite(sprite, -sprite.Pivot * size, (Vector2.One - sprite.Pivot) * size, Color.White);
    }

    private Matrix4x4 FacingCamera(Matrix4x4 placement)
    {
        var scale = LargestScale(placement);
        placement.X = new Vector4(ViewRight * scale, 0);
        placement.Y = new Vector4(ViewUp * scale, 0);
        return placement;
    }
}
