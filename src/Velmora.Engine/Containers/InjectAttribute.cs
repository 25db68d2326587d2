namespace Velmora.Engine.Containers;

/// <summary>
/// Has the container fill a field or property, or call a method with its services. Components use it because they have no
/// constructor; a service uses it only to close a cycle, as its members are filled after its constructor has run.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>Leaves the member as it is when nothing is bound. For a method's parameter, give it a default value.</summary>
    public bool Optional { get; set; }
}
