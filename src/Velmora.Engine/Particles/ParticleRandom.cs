namespace Velmora.Engine.Particles;

/// <summary>The particles' own generator, so that adding an effect never changes the dice of a fight.</summary>
internal sealed class ParticleRandom : EngineSystem
{
    public Random Generator { get; } = new(1);
}
