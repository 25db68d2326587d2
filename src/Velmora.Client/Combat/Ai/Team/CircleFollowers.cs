using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Team;

/// <summary>Keeps followers on a ring that turns around the agent, until the tree moves on. More of them make it wider.</summary>
public sealed class CircleFollowers : ActionTask<WorldAgent>
{
    [BoundTo(nameof(BehaviourTreeHelper.Followers))]
    public Param<IReadOnlyList<WorldAgent>> followers;

    /// <summary>With up to three followers.</summary>
    public Param<float> radius;

    /// <summary>In radians a second at that radius.</summary>
    public Param<float> rotationSpeed;
    public Param<float> gatheringSpeed;

    public override string Summary => $"{followers} Circling Agent";

    private int Count => followers.Value?.Count ?? 0;

    protected override Status OnStart()
    {
        for (var i = 0; i < Count; i++)
            AbleFollower(i)?.ResetNavigationPath(null);
        return Status.Running;
    }

    protected override Status OnUpdate()
    {
        var ring = (radius.Value - 1) * Math.Max(Count, 3) / 3 + 1;
        var turn = ring == 0 ? 0 : rotationSpeed.Value * radius.Value / ring * GameTime.Now;
        for (var i = 0; i < Count; i++)
        {
            if (AbleFollower(i) is not { } follower)
                continue;
            var (sin, cos) = MathF.SinCos(MathF.Tau / Math.Max(Count, 2) * i + turn);
            var offset = new Vector3(ring * sin, 0, ring * cos - follower.ScaleFactor / 2);
            follower.GatherAt(this, Agent.Node.Position + offset, gatheringSpeed.Value);
        }
        return Status.Running;
    }

    private WorldAgent? AbleFollower(int index) =>
        followers.Required[index] is { IsDestroyed: false, CanFollowLeader.CurrentValue: true } follower
            ? follower
            : null;
}
