using System.Numerics;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Agents;

/// <summary>Tells a follower's tree where to stand when the leader halts, so that every cat can be seen.</summary>
public sealed class Formation : Component
{
    /// <summary>From the leader, one for each place in the marching order.</summary>
    public List<Vector3> places = [];

    /// <summary>Without a leader, where it stands.</summary>
    [TreeProperty]
    public Vector3 Post
    {
        get
        {
            var agent = RequireComponent<WorldAgent>();
            if (places.Count == 0 || agent.Leader.Value.OrNull()?.GetComponent<CatController>() is not { } leader)
                return Node.Position;

            var rank = 0;
            while (rank < leader.Followers.Count && leader.Followers[rank] != agent)
                rank++;
            return leader.Node.Position + places[rank % places.Count];
        }
    }
}
