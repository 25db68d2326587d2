/*
 * Draws the live particles as quads that face the view or lie flat on the ground. Draw picks the
 * two axes of the picture's plane once for the whole emitter, scaled to world units, and
 * DrawParticle turns, sizes and tints each quad from the particle's age. Nothing here moves
 * particles, as OnLateUpdate does that.
 */
using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Particles;

// Each particle is one quad, built in world space.
public sealed partial class ParticleEmitter
{
    protected override bool Leans => false;

    // Most emitters of a fight have played out and wait to be played again.
    protected override bool IsBlank => _count == 0 && shadowRadius <= 0;

    protected override DrawPass WorldPass => facing == ParticleFacing.Ground ? DrawPass.Decal : DrawPass.Upright;

    protected override void Draw(DrawList list)
    {
        if (_count == 0)
            return;

        list.Transform = WorldToPass;
        list.State.Additive = additive;
        var unit = LargestScale(Node.LocalToWorld);
        var flat = facing == ParticleFacing.Ground && !IsOnCanvas;
        var (right, up) = flat ? (Vector3.UnitX, Vector3.UnitZ) : (ViewRight, ViewUp);
        foreach (ref readonly var particle in Particles)
        {
            // A particle may have been ended through Particles since the last move, and an emitter
            // without sprites gives its particles none.
            if (particle is { Remaining: > 0, Sprite: { } sprite })
                DrawParticle(list, particle, sprite, right * unit, up * unit);
        }
    }

    private void DrawParticle(DrawList list, in Particle particle, Sprite sprite, Vector3 right, Vector3 up)
    {
        var age = 1 - particle.Remaining / particle.Lifetime;
        var width = particle.Size * (sizeOverLife?.Evaluate(age) ?? 1);
        var color = particle.Color * (colorOverLife?.Evaluate(age) ?? Color.White);
        var radians =
            facing == ParticleFacing.Motion
                ? MathF.Atan2(Vector3.Dot(particle.Velocity, up), Vector3.Dot(particle.Velocity, right))
                : particle.Angle * Scalar.DegToRad;

        var (sin, cos) = MathF.SinCos(radians);
        var across = (right * cos + up * sin) * (width * (widthOverLife?.Evaluate(age) ?? 1));
        // The height comes from the width before widthOverLife, so a flip narrows the picture
        // without shortening it: a 64 by 32 sprite of width 1 stays 0.5 high.
        var along = (up * cos - right * sin) * (width * sprite.Size.Y / sprite.Size.X);
        var position = WorldPosition(particle);
        if (IsOnCanvas)
            position.Z = Node.Position.Z;
        else if (facing != ParticleFacing.Ground)
            list.State.DepthPull = along.Length(); // Or the ground would cut off the lower half.

        // The pivot is a share of the quad, so 0.5 by 0.5 centres it on the particle.
        var corner = position - across * sprite.Pivot.X - along * sprite.Pivot.Y;
        list.AddSprite(sprite, corner, across, along, color.WithAlpha(color.A * (alphaOverLife?.Evaluate(age) ?? 1)));
    }
}
