namespace Velmora.Engine;

/// <summary>
/// A part of the engine that takes a turn in every frame. <see cref="Runtime.System{T}"/> makes it on first use, and it
/// lives as long as the runtime.
/// </summary>
public abstract class EngineSystem : IDisposable
{
    /// <summary>Within each phase, lower goes first.</summary>
    protected internal virtual int Order => 0;

    /// <summary>After the clocks and the input have advanced, before any component's step.</summary>
    protected internal virtual void BeginFrame() { }

    /// <summary>After the components' fixed step.</summary>
    protected internal virtual void FixedStep() { }

    /// <summary>After the components' update, the frame stream and the waits that were due.</summary>
    protected internal virtual void Update() { }

    /// <summary>After the components' late update.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>After destruction has landed; the last turn before the frame is drawn.</summary>
    protected internal virtual void EndFrame() { }

    public virtual void Dispose() { }
}
