using Velmora.Client.Combat.Agents;
using Velmora.Engine.Animation;

namespace Velmora.Client.Run.Staging;

/// <summary>Turns a clip's named events into calls on other objects.</summary>
public sealed class AnimationEventRedirect : Component
{
    public List<EventGroup> events = [];

    [AnimationEvent]
    public void OnEvent(string eventName)
    {
        if (events.Find(group => group.eventName == eventName) is { } match)
            match.receiver.ForEach(call => call.Invoke());
        else
            Log.Warning($"Cannot find event named {eventName}");
    }

    /// <summary>The calls that one event makes.</summary>
    [TemplateData]
    public sealed class EventGroup
    {
        public string eventName = "";
        public List<MethodCall> receiver = [];
    }
}
