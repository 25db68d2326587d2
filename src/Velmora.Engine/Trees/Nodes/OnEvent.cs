using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Trees.Nodes;

/// <summary>Holds once when an event was sent since this node last saw one, so a busy tree misses none.</summary>
internal sealed class OnEvent : ConditionTask
{
    private int _seen;

    [Field]
    private Param<string> Event { get; set; }

    [Field]
    private Output<TreeValue> Value { get; set; }

    [Field]
    private Output<TreeValue> Sender { get; set; }

    /// <summary>The age in seconds beyond which an event no longer counts.</summary>
    [Field]
    private Param<float> Within { get; set; } = float.PositiveInfinity;

    protected override bool Check()
    {
        if (Owner.LatestEvent(Event.Required) is not { } latest || latest.Serial == _seen)
            return false;
        _seen = latest.Serial;
        if (GameTime.Now - latest.Time > Within.Value)
            return false;
        Value.Set(latest.Value);
        Sender.Set(TreeValue.From(latest.Sender));
        return true;
    }
}
