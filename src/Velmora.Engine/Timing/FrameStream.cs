/*
 * Run calls each registered item once and packs those that want to go on to the front of the same
 * list, which keeps their order.
 */
using R3;
using Velmora.Engine.Diagnostics;

namespace Velmora.Engine.Timing;

/// <summary>Drives per-frame streams in the order in which they were subscribed.</summary>
internal sealed class FrameStream : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> _items = [];
    private long _frame;

    public int Count => _items.Count;

    public override long GetFrameCount() => _frame;

    public override void Register(IFrameRunnerWorkItem callback) => _items.Add(callback);

    public void Run()
    {
        _frame++;
        // Items that register during the run land past this count, so they first run next time.
        var count = _items.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var item = _items[i];
            try
            {
                if (item.MoveNext(_frame))
                    _items[kept++] = item;
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        // Items that finished or threw were not kept; those added meanwhile lie behind the removed
        // range and stay.
        _items.RemoveRange(kept, count - kept);
    }
}
