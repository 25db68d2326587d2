using System.Numerics;
using R3;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Scenes;

namespace Velmora.Client.Tests.Combat.Ai;

/// <summary>A body that does not fight, with its switches in the open.</summary>
public sealed class Walker : WorldAgent
{
    public ReactiveProperty<bool> Paused { get; } = new(false);
    public ReactiveProperty<bool> CanFollow { get; } = new(true);

    public override float ScaleFactor => 1;
    public override ReadOnlyReactiveProperty<bool> IsPaused => Paused;
    public override ReadOnlyReactiveProperty<bool> CanFollowLeader => CanFollow;
    public override int SortOrder => 0;

    /// <summary>Those that it keeps apart from.</summary>
    [NotField]
    public List<Walker> Neighbours = [];

    public override void GetOverlappingAgents<T>(Vector3 origin, float distance, List<T> found)
    {
        found.Clear();
        found.AddRange(Neighbours.OfType<T>());
    }
}
