using System.Numerics;

namespace Velmora.Client.Combat.Agents;

/// <summary>Marks the leader of a team of cats.</summary>
public sealed class CatController : Component
{
    private readonly List<WorldAgent> followers = [];

    public WorldAgent Agent => RequireComponent<WorldAgent>();
    public CombatAgent? CombatAgent => GetComponent<CombatAgent>();
    public IReadOnlyList<WorldAgent> Followers => followers;
    public Vector3 Movement { get; private set; }
    public Vector3 SkillPosition { get; private set; }
    public bool IsMoving => Movement != Vector3.Zero;
    public bool IsHolding { get; private set; }

    public void RemoveFollower(WorldAgent follower) => followers.Remove(follower);

    public void AddFollower(WorldAgent follower)
    {
        follower.Leader.Value = Agent;
        followers.Add(follower);
    }
}
