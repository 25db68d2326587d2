using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Engine.Tweens;

namespace Velmora.Engine.Tests.Tweens;

public sealed class TweenTests : EngineTest
{
    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>().Except([Ease.Step]))
        {
            for (var step = 0; step < 1000; step++)
                Assert.InRange(ease.Apply((step + 1) / 1000f) - ease.Apply(step / 1000f), -0.03f, 0.03f);
        }
        Assert.True(Ease.OutBack.Apply(0.6f, overshoot: 3) > Ease.OutBack.Apply(0.6f));
    }

    [Fact]
    public void ADelayedTweenStartsFromTheValueItFindsAndCompletesOnce()
    {
        var node = new Node("Box");
        var completions = 0;
        node.TweenLocalX(10, 1).Eased(Ease.Linear).After(0.5f).OnComplete(() => completions++);
        StepSeconds(0.25f);
        node.LocalPosition = new Vector3(6, 0, 0);

        StepSeconds(0.75f);
        Assert.Equal(8, node.LocalPosition.X, 0.01);
        StepSeconds(1);
        Assert.Equal((10, 1), (node.LocalPosition.X, completions));
        Assert.Empty(Tween.Playing);
    }

    [Theory]
    [InlineData(false, 1.25f, 0.25f)]
    [InlineData(true, 1.25f, 0.75f)]
    [InlineData(true, 2.25f, 0.25f)]
    public void SeeksWithinItsLoops(bool yoyo, float time, float expected)
    {
        var value = 0f;
        Tween.Value(0, 1, 1, now => value = now).Eased(Ease.Linear).Looping(yoyo: yoyo).Seek(time);
        Assert.Equal(expected, value, 0.001);
    }

    [Fact]
    public void KillingCompletingAndDestroyingGoByTarget()
    {
        Node[] nodes = [new("Killed"), new("Completed"), new("Destroyed")];
        var completed = new List<string>();
        foreach (var node in nodes)
            node.TweenScale(2, 1).OnComplete(() => completed.Add(node.Name));

        Tween.Kill(nodes[0]);
        Tween.Complete(nodes[1]);
        nodes[2].DestroyNow();
        StepSeconds(2);

        Assert.Equal([1, 2, 1], nodes.Select(node => node.LocalScale.X));
        Assert.Equal(["Completed"], completed);
        Assert.Empty(Tween.Playing);
    }

    [Fact]
    public void ALoopingSequenceReplaysItsPartsAndEndsWithTheirTargets()
    {
        var node = new Node("Dot");
        var rounds = 0;
        Tween
            .Sequence()
            .AppendInterval(1)
            .Append(node.TweenLocalX(4, 1).Eased(Ease.Linear))
            .Join(node.TweenScale(3, 0.5f).OnComplete(() => rounds++))
            .Insert(2, node.TweenLocalX(8, 1).Eased(Ease.Linear))
            .Looping();

        foreach (var (seconds, x, scale) in new[] { (0.5f, 0, 1), (1.25f, 3, 3), (0.75f, 6, 3), (1, 0, 1), (2, 6, 3) })
        {
            StepSeconds(seconds);
            Assert.Equal(x, node.LocalPosition.X, 0.01);
            Assert.Equal(scale, node.LocalScale.X, 0.01);
        }
        Assert.Equal(2, rounds);

        node.DestroyNow();
        Step();
        Assert.Empty(Tween.Playing);
    }

    [Fact]
    public void OnlyRealTimeTweensMoveWhileTheGameIsPaused()
    {
        var screen = new Node("Screen");
        screen.AddComponent<RealClock>();
        Node[] nodes = [new("World"), new("Asked"), new("Button", screen)];
        GameTime.Scale = 0;
        nodes[0].TweenScale(2, 0.1f);
        nodes[1].TweenScale(2, 0.1f).InRealTime();
        nodes[2].TweenScale(2, 0.1f);

        StepSeconds(1);
        Assert.Equal([1, 2, 2], nodes.Select(node => node.LocalScale.X));
    }

    [Fact]
    public void PunchShakeAndJumpLeaveAndComeBack()
    {
        Node[] nodes = [new("Punched"), new("Shaken"), new("Jumping")];
        nodes[0].PunchScale(new Vector3(0.3f), 0.25f);
        nodes[1].ShakePosition(Vector3.One, 0.25f);
        nodes[2].Jump(Vector3.Zero, 1, 0.25f);

        StepSeconds(0.1f);
        Assert.All(nodes, node => Assert.False(node.LocalToWorld.IsIdentity));
        StepSeconds(0.2f);
        Assert.All(nodes, node => Assert.True(node.LocalToWorld.IsIdentity));
    }

    [Fact]
    public void SmoothingIsTheSameAtAnyFrameRateAndNeverOvershoots()
    {
        Assert.Equal(Follow(frames: 6, velocity: 0), Follow(frames: 120, velocity: 0), 0.001);
        Assert.Equal(10, Follow(frames: 30, velocity: 500));

        static float Follow(int frames, float velocity)
        {
            var value = 0f;
            for (var i = 0; i < frames; i++)
                value = Smoothing.Damp(value, 10, ref velocity, 0.2f, 0.3f / frames);
            return value;
        }
    }

    [Theory]
    [InlineData("0: 1, 0.5: 0, 1: 4", 0.75f, 2)]
    [InlineData("1: 3, 2: 7", -5, 3)]
    [InlineData("0: 0, 1: 8 inQuad", 0.5f, 2)]
    [InlineData("0: off, 1: on", 0.99f, 0)]
    [InlineData("1: 5, 1: 9", 1, 9)]
    [InlineData("6", 40, 6)]
    public void CurvesFollowTheirKeys(string keys, float time, float expected) =>
        Assert.Equal(expected, Curve.Parse(keys).Evaluate(time), 0.001);

    private sealed class RealClock : Component, ITweenClock
    {
        public bool UsesRealTime => true;
    }
}
