using R3;
using Velmora.Engine.Reactive;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Tests.Timing;

public sealed class TimeAndStreamTests : EngineTest
{
    [Fact]
    public void Stopped_game_time_holds_game_waits_and_timers_but_not_real_ones_or_frames()
    {
        GameTime.Scale = 0f;
        var ticks = 0;
        using var timer = Observable.Interval(TimeSpan.FromSeconds(0.25)).Subscribe(_ => ticks++);
        var (game, real, zero) = (Wait.Seconds(1f), Wait.RealSeconds(1f), Wait.Seconds(0f));
        Assert.False(zero.IsCompleted);

        StepSeconds(1f);
        Assert.Equal((false, true, true, 0), (game.IsCompleted, real.IsCompleted, zero.IsCompleted, ticks));

        GameTime.Scale = 2f;
        StepSeconds(0.5f);
        Assert.Equal((true, 4), (game.IsCompleted, ticks));
    }

    [Fact]
    public void A_flow_ends_quietly_with_its_owner_and_loudly_when_it_fails()
    {
        var owner = new Node("Owner");
        FailAfterWait(owner).Forget();
        owner.DestroyNow();
        Step(2);
        Assert.Empty(Errors);

        FailAfterWait(null).Forget();
        Step(2);
        Assert.Single(Errors);
        Errors.Clear();

        static async Task FailAfterWait(Node? owner)
        {
            await Wait.NextFrame(owner);
            throw new InvalidOperationException();
        }
    }

    [Fact]
    public void An_awaited_stream_resumes_its_awaiter_inside_the_completion()
    {
        Step();
        var stream = new Subject<int>();
        var result = 0;
        Listen().Forget();
        stream.OnNext(1);
        stream.OnNext(2);
        stream.OnCompleted();
        Assert.Equal(2, result);

        async Task Listen() => result = await stream;
    }

    [Fact]
    public void Values_arrive_at_once_in_subscription_order_and_may_be_set_again_from_a_subscriber()
    {
        var value = new ReactiveProperty<int>(0);
        var seen = new List<string>();
        var dropped = value.Subscribe(_ => { });
        value
            .Skip(1)
            .Subscribe(number =>
            {
                seen.Add($"a{number}");
                value.Value = Math.Max(number, 2);
            });
        dropped.Dispose();
        value.Skip(1).Subscribe(number => seen.Add($"b{number}"));

        value.Value = 1;
        value.Value = 2;
        value.ForceNotify();

        Assert.Equal(["a1", "a2", "b2", "b1", "a2", "b2"], seen);
    }

    [Fact]
    public void Subscriptions_end_with_their_owner()
    {
        var owner = new Node("Owner");
        var (untilDisabled, untilDestroyed) = (0, 0);
        Frames.Update.Subscribe(_ => untilDisabled++).UntilDisabled(owner);
        Frames.Update.Subscribe(_ => untilDestroyed++).AddTo(owner);
        Step();
        owner.SetActive(false);
        Step();
        owner.DestroyNow();
        Step();

        Assert.Equal((1, 2, 0), (untilDisabled, untilDestroyed, Frames.SubscriptionCount));
    }

    [Fact]
    public void A_dictionary_keeps_its_order_through_removals_and_clears_with_a_reset()
    {
        var items = new ReactiveDictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        var seen = new List<string>();
        items.ObserveRemove().Subscribe(item => seen.Add(item.Key));
        items.ObserveReset().Subscribe(_ => seen.Add("reset"));

        items.Remove("a");
        items["c"] = 3;
        Assert.Equal(["b", "c"], items.Keys);

        items.Clear();
        Assert.Equal(["a", "reset"], seen);
    }
}
