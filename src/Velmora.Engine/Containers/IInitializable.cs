namespace Velmora.Engine.Containers;

/// <summary>A single that is made when its container starts, and called once everything has been injected.</summary>
public interface IInitializable
{
    void Initialize();
}
