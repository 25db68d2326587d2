using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Rendering;

/// <summary>Draws one sprite with its pivot on the node: in metres in the world, in canvas units below a canvas.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public SpriteStance stance;
    public bool additive;

    protected override DrawPass WorldPass => stance == SpriteStance.Flat ? DrawPass.Decal : DrawPass.Upright;

    protected override bool Leans => stance == SpriteStance.Upright;

    protected override float Reach => sprite is null ? 0 : sprite.Size.Length() / sprite.UnitsPerMetre;

    protected override void Draw(DrawList list)
    {
        if (sprite is null)
            return;

        if (stance != SpriteStance.Upright && !IsOnCanvas)
            list.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2) * list.Transform;

        var size = IsOnCanvas ? sprite.Size : sprite.Size / sprite.UnitsPerMetre;
        list.State.Additive = additive;
        list.AddSprite(sprite, -sprite.Pivot * size, (Vector2.One - sprite.Pivot) * size, Color.White);
    }
}
