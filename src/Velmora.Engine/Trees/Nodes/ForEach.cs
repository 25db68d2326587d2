/*
 * Copies the list's entries when it starts, then ticks the child for one after another, several in
 * one tick if the child ends at once, and resumes at the same entry while it runs.
 */
using System.Collections;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Trees.Nodes;

/// <summary>Runs its child for each live entry that a list had at the start, whatever the child answers.</summary>
internal sealed class ForEach : Decorator
{
    private readonly List<TreeValue> _entries = [];
    private int _current;

    [Field]
    private Param<TreeValue> In { get; set; }

    [Field]
    private Output<TreeValue> Item { get; set; }

    protected override Status Run(TreeNode child, bool isStarting)
    {
        if (isStarting)
        {
            _current = 0;
            _entries.Clear();
            // Without a list, Count is null and the loop adds nothing, so the node succeeds at
            // once.
            var list = In.Value.As<IList>();
            for (var i = 0; i < list?.Count; i++)
                _entries.Add(TreeValue.From(list[i]));
        }

        for (; _current < _entries.Count; _current++)
        {
            // An entry that dies while the child runs on it is not skipped, or the child would be
            // left running.
            if (_entries[_current].IsEmpty && child.Status != Status.Running)
                continue;
            Item.Set(_entries[_current]);
            if (child.Tick() == Status.Running)
                return Status.Running;
        }
        return Status.Success;
    }
}
