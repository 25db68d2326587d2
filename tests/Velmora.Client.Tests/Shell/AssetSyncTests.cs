/*
 * Checks that AssetSync holds back the values of several loads and releases them together. The
 * constructor records completion in the same list as the values, so one comparison proves their
 * order.
 */
using R3;
using Velmora.Client.Shell.Assets;
using Velmora.Testing;

namespace Velmora.Client.Tests.Shell;

public sealed class AssetSyncTests : IDisposable
{
    private readonly HeadlessGame _game = new(new GameSetup { StartsGame = false });
    private readonly AssetSync _sync = new();
    private readonly List<string> _heard = [];

    public AssetSyncTests() => _sync.WhenComplete.Subscribe(_ => _heard.Add("complete"));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ValuesAreHeldUntilAFrameAfterTheLastLoadAndThenPassAtOnce()
    {
        var slow = new Subject<string>();
        Observable.Return("quick").SyncWith(_sync).Subscribe(_heard.Add);
        slow.SyncWith(_sync).Subscribe(_heard.Add);
        _sync.Sync();
        _game.Step(3);
        slow.OnNext("slow");
        // The last value has just come, but nothing passes within the same frame.
        Assert.Empty(_heard);

        _game.Step();
        slow.OnNext("again");
        Observable.Return("late").SyncWith(_sync).Subscribe(_heard.Add);

        // The held values come in order of subscription, then completion; whatever follows passes
        // straight through.
        Assert.Equal(["quick", "slow", "complete", "again", "late"], _heard);
    }

    [Fact]
    public void LoadsThatAreEmptyFailedOrGivenUpHoldNothingUp()
    {
        var failing = new Subject<string>();
        // An empty name, a dropped subscription and an error each have to give up their place, or
        // completion would never come.
        new AssetManager().LoadSprite("").SyncWith(_sync).Subscribe();
        Observable.Never<string>().SyncWith(_sync).Subscribe().Dispose();
        failing.SyncWith(_sync).Subscribe(_heard.Add, error => _heard.Add(error.Message), _ => { });
        failing.OnErrorResume(new IOException("missing"));

        _sync.Sync();
        _game.Step();

        Assert.Equal(["missing", "complete"], _heard);
    }
}
