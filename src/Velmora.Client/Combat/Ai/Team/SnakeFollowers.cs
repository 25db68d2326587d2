using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Maths;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Team;

/// <summary>Keeps followers in a chain along the way that the agent came, until the tree moves on.</summary>
public sealed class SnakeFollowers : ActionTask<WorldAgent>
{
    private const int PointsPerFollower = 20;
    private const float PointSpacing = 0.1f;
    private const float CloseEnough = 0.1f;

    /// <summary>Farther than any agent goes in a frame, even dashing.</summary>
    private const float LongestStep = 4;

    [BoundTo(nameof(BehaviourTreeHelper.Followers))]
    public Param<IReadOnlyList<WorldAgent>> followers;
    public Param<float> followerSpeed = 5;

    /// <summary>Between neighbours of scale 1.</summary>
    public Param<float> distance = 0.5f;

    /// <summary>Slides the followers straight to their places, like the segments of one body.</summary>
    public Param<bool> ignoreNavigation;

    /// <summary>The agent's way, newest point first.</summary>
    private readonly List<Vector3> _posLogs = [];

    public override string Summary => $"{followers} Snake Agent";

    protected override Status OnStart()
    {
        _posLogs.Clear();
        return Status.Running;
    }

    protected override Status OnUpdate()
    {
        if (followers.Value is not { Count: > 0 } chain)
            return Status.Running;

        LogPosition(indexMax: chain.Count * PointsPerFollower);
        var (index, lastLength, lastScale) = (0, 0f, 0f);
        for (var i = 0; i < chain.Count; i++)
        {
            if (
                chain[i]
                is not { IsDestroyed: false, Node.ActiveInHierarchy: true, CanFollowLeader.CurrentValue: true } follower
            )
                continue;
            var spacing = distance.Value * (lastScale + follower.ScaleFactor) / 2;
            var (goal, heading) = WalkBack(spacing, ref index, ref lastLength);

            // Nudged towards the camera by its size, so that a larger segment is drawn over a smaller one.
            if (heading != Vector3.Zero)
                goal.Z -= follower.ScaleFactor - Agent.ScaleFactor;
            Lead(follower, goal, heading);
            lastScale = follower.ScaleFactor;
        }
        return Status.Running;
    }

    private void LogPosition(int indexMax)
    {
        // Put down elsewhere, as at the start of a room: the way that led here is gone, and a follower that took it
        // would walk back to where the agent left the last room.
        var head = Agent.Node.Position;
        if (_posLogs.Count > 0 && Vector3.Distance(head, _posLogs[0]) > LongestStep)
            _posLogs.Clear();

        if (_posLogs.Count > 1 && Vector3.Distance(head, _posLogs[1]) <= PointSpacing)
        {
            _posLogs[0] = head;
            return;
        }
        _posLogs.Insert(0, head);
        if (_posLogs.Count > indexMax)
            _posLogs.RemoveRange(indexMax, _posLogs.Count - indexMax);
    }

    /// <summary>Goes on down the log from the older end of the stretch that holds the follower before.</summary>
    private (Vector3 Goal, Vector3 Heading) WalkBack(float spacing, ref int index, ref float lastLength)
    {
        for (var walked = -lastLength; index < _posLogs.Count - 1; index++)
        {
            var stretch = _posLogs[index] - _posLogs[index + 1];
            lastLength = stretch.Length();
            if (walked + lastLength > spacing)
                return (Vectors.MoveTowards(_posLogs[index], _posLogs[index + 1], spacing - walked), stretch);
            walked += lastLength;
        }
        lastLength = 0;
        return (_posLogs[^1], Vector3.Zero);
    }

    private void Lead(WorldAgent follower, Vector3 goal, Vector3 heading)
    {
        var position = follower.Node.Position;
        if (ignoreNavigation.Value)
        {
            if (heading != Vector3.Zero)
                follower.LookAt(position + heading);
            follower.NavAgent?.Warp(Vectors.MoveTowards(position, goal, followerSpeed.Value * GameTime.Delta));
        }
        else if (Vector3.Distance(position, goal) > CloseEnough)
            follower.GatherAt(this, goal, followerSpeed.Value);
    }
}
