/*
 * Works out how many particles are due and fills them in. OnLateUpdate calls EmitDue after moving
 * the older particles, so those it lets out first move in the next step. EmitDue advances the
 * clock that Restart set to minus the delay, and EmitBetween hands the bursts and the stream of
 * that span to Emit.
 */
using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Particles;

// When particles are born, and with what.
public sealed partial class ParticleEmitter
{
    /// <summary>Lets out particles now, as far as <see cref="maxParticles"/> allows.</summary>
    public void Emit(int count)
    {
        count = Math.Min(count, maxParticles - _count);
        if (count <= 0)
            return;
        // Doubles the array up to maxParticles. A span taken from Particles before this still
        // points to the old array.
        if (_count + count > _particles.Length)
            Array.Resize(ref _particles, Math.Max(_count + count, Math.Min(maxParticles, 2 * _particles.Length)));

        var random = Runtime.Current.System<ParticleRandom>().Generator;
        for (var i = 0; i < count; i++)
            _particles[_count++] = NewParticle(random);
        // Steps pause while nothing lives or emits, so particles let out by a direct call would
        // otherwise hang still.
        ResumeSteps();
    }

    private static float Signed(Random random) => 2 * random.NextSingle() - 1;

    private void EmitDue(float seconds)
    {
        var from = _time;
        _time += seconds;
        EmitBetween(from, MathF.Min(_time, duration));
        if (_time < duration)
        {
            // Bursts alone let out nothing more once the last is out, though the effect runs for its whole duration.
            if (!loop && rate == 0 && !HasBurstDue(_time))
                IsEmitting = false;
            return;
        }

        IsEmitting = loop && duration > 0;
        // Carries the overshoot into the next round: with a duration of 1, a step from 0.9 to 1.2
        // emits for 0.9 to 1, then for 0 to 0.2.
        if (IsEmitting)
            EmitBetween(0, _time %= duration);
    }

    private void EmitBetween(float from, float to)
    {
        foreach (var burst in bursts)
        {
            for (var cycle = 0; cycle < burst.cycles; cycle++)
            {
                var due = burst.time + cycle * burst.interval;
                // The end is left out, so a burst due just where two steps meet goes out once.
                if (due >= from && due < to)
                    Emit(burst.count);
            }
        }

        // Time within the delay adds nothing. At a rate of 50, 0.03 seconds owe 1.5: one goes out
        // and 0.5 is kept, while whole particles refused by maxParticles are dropped.
        _owed += rate * MathF.Max(0, to - MathF.Max(from, 0));
        Emit((int)_owed);
        _owed %= 1;
    }

    private bool HasBurstDue(float from)
    {
        foreach (var burst in bursts)
        {
            for (var cycle = 0; cycle < burst.cycles; cycle++)
            {
                var due = burst.time + cycle * burst.interval;
                if (due >= from && due < duration)
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The velocity of a particle that stays behind is turned but not scaled, because Move applies
    /// the node's scale.
    /// </summary>
    private Particle NewParticle(Random random)
    {
        var (position, direction) = Launch(random);
        var life = lifetime.Draw(random);
        return new Particle
        {
            Position = followsNode ? position : Node.TransformPoint(position),
            Velocity = (followsNode ? direction : Node.Rotation.Rotate(direction)) * speed.Draw(random),
            Lifetime = life,
            Remaining = life,
            Size = size.Draw(random),
            Angle = angle.Draw(random),
            Spin = spin.Draw(random),
            Color = colors.Count > 0 ? colors[random.Next(colors.Count)] : Color.White,
            Sprite = sprites.Count > 0 ? sprites[random.Next(sprites.Count)] : null,
        };
    }

    private (Vector3 Position, Vector3 Direction) Launch(Random random)
    {
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        var around = new Vector2(cos, sin);
        // An even height from -1 to 1 spreads directions evenly over a sphere. For a cone or box
        // the root keeps tilts from crowding round the axis: a spread of 25 and a draw of 0.25
        // give 12.5 degrees.
        var height =
            shape == EmissionShape.Sphere
                ? Signed(random)
                : MathF.Cos(spread * Scalar.DegToRad * MathF.Sqrt(random.NextSingle()));
        var direction = shape switch
        {
            EmissionShape.Ring => around.OnGround(),
            EmissionShape.Circle => new Vector3(around, 0),
            _ => (around * MathF.Sqrt(1 - height * height)).OnGround(height),
        };
        var position = shape switch
        {
            EmissionShape.Cone => around.OnGround() * (radius * MathF.Sqrt(random.NextSingle())),
            EmissionShape.Box => box * new Vector3(Signed(random), Signed(random), Signed(random)) / 2,
            _ => direction * radius,
        };
        return (position, direction);
    }
}
