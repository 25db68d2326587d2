namespace Velmora.Client.Run;

/// <summary>What the <see cref="ObjectPoolManager"/> remembers of an object that it made or is to take away later.</summary>
public sealed class PooledObject : Component
{
    /// <summary>None for an object that did not come from the pool.</summary>
    internal Node? Template { get; set; }

    /// <summary>The container that injected it, and the only scene in which it may be used.</summary>
    internal Container? Origin { get; set; }

    /// <summary>Counts up whenever it is switched off, which cancels the timers of the use that has ended.</summary>
    internal int Use { get; private set; }

    internal long ReturnedInFrame { get; set; } = -1;

    /// <summary>Descendants that despawned by themselves, and come back with the next use.</summary>
    internal List<Node>? SpentParts { get; set; }

    protected override void OnDisabled() => Use++;
}
