namespace Velmora.Engine.Containers;

/// <summary>A single that is made when its container starts, and called every frame until the container ends.</summary>
public interface ITickable
{
    void Tick();
}
