using Velmora.Engine.Scenes;

namespace Velmora.Engine.Trees.Nodes;

/// <summary>Sends an event to another object's tree, or to another branch of its own.</summary>
internal sealed class SendEvent : InstantTask
{
    [Field]
    private Param<string> Event { get; set; }

    [Field]
    private Param<TreeOwner> To { get; set; }

    [Field]
    private Param<TreeValue> Value { get; set; }

    protected override void Execute() => (To.IsSet ? To.Value : Owner)?.SendEvent(Event.Required, Value.Value, Owner);
}
