using Velmora.Engine.Scenes;

namespace Velmora.Engine.Animation;

/// <summary>A call that a template wires up. It is delivered like a clip's event, starting at the target.</summary>
[TemplateData]
public sealed class MethodCall
{
    public Node target = null!;
    public string method = "";

    /// <summary>Left out for a method without parameters.</summary>
    public string? argument;

    public void Invoke()
    {
        if (target.IsAlive())
            new ClipEvent(0, method, argument).Send(target);
    }
}
