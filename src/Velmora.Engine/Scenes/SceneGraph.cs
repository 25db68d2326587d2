namespace Velmora.Engine.Scenes;

/// <summary>The roots of everything alive, and what is waiting to be destroyed.</summary>
internal sealed class SceneGraph
{
    private readonly Queue<Entity> _doomed = [];
    private readonly PriorityQueue<Entity, double> _delayed = new();

    public List<Node> Roots { get; } = [];

    public void DestroyAtEndOfFrame(Entity entity) => _doomed.Enqueue(entity);

    public void DestroyAt(Entity entity, double gameSeconds) => _delayed.Enqueue(entity, gameSeconds);

    public void DestroyOverdue(Timing.Timeline gameTime)
    {
        while (_delayed.TryPeek(out _, out var due) && gameTime.HasReached(due))
            _delayed.Dequeue().DestroyNow();
    }

    public void DestroyPending()
    {
        while (_doomed.TryDequeue(out var entity))
            entity.DestroyNow();
    }

    public void DestroyRoots(bool includeKept)
    {
        // The scene goes before the services that outlive it, since its teardown still calls them.
        DestroyAll(static root => !root.KeepAcrossScenes);
        if (includeKept)
            DestroyAll(static _ => true);
    }

    private void DestroyAll(Predicate<Node> match)
    {
        // Teardown may leave new roots behind, such as an effect spawned by a dying object.
        for (var round = 0; round < 4; round++)
        {
            foreach (var root in Roots.FindAll(match))
            {
                if (root.Parent is null)
                    root.DestroyNow();
            }
        }
    }
}
