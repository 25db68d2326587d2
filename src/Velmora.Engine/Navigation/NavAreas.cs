namespace Velmora.Engine.Navigation;

/// <summary>The kinds of ground. A zone has one; as a mask, they say where an agent may go.</summary>
[Flags]
public enum NavAreas
{
    /// <summary>Ground that nobody may enter.</summary>
    None = 0,
    Walkable = 1,

    /// <summary>Ground that paths go round when the detour is cheaper than the agent's hazard cost.</summary>
    Hazard = 2,
    FlyingOnly = 4,
    DoorBlocker = 8,
    All = Walkable | Hazard | FlyingOnly | DoorBlocker,
}
