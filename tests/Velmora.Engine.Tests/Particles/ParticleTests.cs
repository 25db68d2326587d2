/*
 * Runs particle emitters built from small YAML snippets and checks counts, positions and remaining
 * life. `Spawn` turns a snippet into a live emitter, the inherited step methods move time on, and
 * the tests then read or write `Particles` directly. Nothing is emitted until time is stepped, so
 * a step comes before the first look.
 */
using System.Numerics;
using R3;
using Velmora.Engine.Assets;
using Velmora.Engine.Particles;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Tests.Particles;

public sealed class ParticleTests : EngineTest
{
    /// <summary>
    /// The counts follow from one-second cycles over 2.5 seconds. A looping burst falls at 0, 1 and
    /// 2 s, and a delay of 1 s leaves two of these. Without a loop, a rate of 10.5 ends after one
    /// cycle with 10 whole particles.
    /// </summary>
    [Theory]
    [InlineData("bursts: [5]", 5)]
    [InlineData("bursts: [{ count: 2, cycles: 3 }]", 6)]
    [InlineData("bursts: [50], maxParticles: 10", 10)]
    [InlineData("bursts: [1], loop: true", 3)]
    [InlineData("bursts: [1], loop: true, delay: 1", 2)]
    [InlineData("rate: 10.5", 10)]
    [InlineData("rate: 9, playsWhenEnabled: false", 0)]
    public void EmitsWhatItsDataSays(string fields, int expected)
    {
        // A lifetime of at least 8 s outlasts the steps, so no particle expires before the count.
        var emitter = Spawn($"particles: {{ lifetime: 8..9, {fields} }}");
        StepSeconds(2.5f);
        Assert.Equal(expected, emitter.Particles.Length);
    }

    [Fact]
    public void ParticlesSettleOnTheFloorAndAPooledEffectStartsAfresh()
    {
        var emitter = Spawn(
            "particles: { bursts: [8], lifetime: 9, speed: 2..5, gravity: 20, size: 0.2, collides: true }"
        );
        emitter.Floor = new Node("Floor") { Position = new Vector3(0, -2, 0) };
        StepSeconds(4);
        // A particle of size 0.2 rests with its centre 0.1 above the floor at -2.
        Assert.All(emitter.Particles.ToArray(), particle => Assert.Equal(-1.9, particle.Position.Y, 0.01));

        emitter.Node.SetActive(false);
        emitter.Node.SetActive(true);
        Step();
        Assert.Equal(
            Enumerable.Repeat(Vector3.Zero, 8),
            emitter.Particles.ToArray().Select(particle => particle.Position)
        );
    }

    [Fact]
    public void TheZoneReportsEachArrivalOnceAndCodeCanEndAParticle()
    {
        var emitter = Spawn("particles: { bursts: [3], lifetime: 9 }\nchildren: { Zone: { position: [5, 0, 0] } }");
        var arrivals = new List<int>();
        using var watch = emitter.ZoneEntered.Subscribe(arrivals.AddRange);
        Step();

        emitter.Particles[1].Position = new Vector3(5, 0.2f, 0);
        Step(5);
        // Five steps inside the zone give a single report, which carries the particle's index.
        Assert.Equal([1], arrivals);

        emitter.Particles[1].Remaining = 0;
        Step();
        Assert.Equal(2, emitter.Particles.Length);
    }

    [Fact]
    public void AnEmitterThatHasPlayedOutStartsAgainWhenToldTo()
    {
        var emitter = Spawn("particles: { bursts: [4], lifetime: 0.5, speed: 1 }");
        StepSeconds(1);
        Assert.Equal(0, emitter.Particles.Length);

        emitter.Emit(2);
        StepSeconds(0.25f);
        Assert.All(emitter.Particles.ToArray(), particle => Assert.InRange(particle.Remaining, 0.2f, 0.3f));
        StepSeconds(1);
        Assert.Equal(0, emitter.Particles.Length);

        emitter.Play();
        // The first step emits the burst and the second moves it off the origin.
        Step(2);
        Assert.Equal(4, emitter.Particles.Length);
        Assert.False(emitter.IsEmitting);
        Assert.All(emitter.Particles.ToArray(), particle => Assert.NotEqual(Vector3.Zero, particle.Position));
    }

    private static ParticleEmitter Spawn(string template) =>
        AssetLibrary.FromText(("Effect.prefab.yaml", template)).Get<ParticleEmitter>("Effect").Clone();
}
