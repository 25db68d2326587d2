using Velmora.Core.Data.Sheets;
using Velmora.Core.Data.Tables;
using Velmora.Engine.Templates;

namespace Velmora.Content.Checking.Sheets;

/// <summary>A rule about the design data alone. Each fault is placed at the line of the row or element it concerns.</summary>
public abstract class SheetRule : ContentRule
{
    private readonly List<SheetFault> _faults = [];

    protected SheetContainer Sheets { get; private set; } = null!;

    public sealed override IEnumerable<ContentFault> Check(ContentCheck content)
    {
        Sheets = content.Sheets;
        _faults.Clear();
        Inspect();
        return [.. _faults.Select(fault => content.Fault(fault.Source, fault.Message))];
    }

    protected abstract void Inspect();

    protected void Require(bool holds, SheetEntry? place, string message)
    {
        if (!holds)
            _faults.Add(new SheetFault(place?.Source, message));
    }

    /// <summary>A reward and every package inside it, at any depth and in any tier, once each.</summary>
    protected HashSet<RewardSheet.Row> WithPackages(IEnumerable<RewardSheet.Row?> rewards)
    {
        HashSet<RewardSheet.Row> found = [];
        var open = new Stack<RewardSheet.Row?>(rewards);
        while (open.TryPop(out var reward))
        {
            if (reward is null || !found.Add(reward))
                continue;
            foreach (var package in PackagesIn(reward))
                open.Push(package);
        }
        return found;
    }

    protected IEnumerable<RewardSheet.Row?> PackagesIn(RewardSheet.Row reward) =>
        reward.Where(line => line.Type == RewardType.Package).Select(line => Sheets.Rewards.Find(line.Specifier));
}
