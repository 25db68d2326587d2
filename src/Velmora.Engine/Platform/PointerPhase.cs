namespace Velmora.Engine.Platform;

/// <summary>What a pointer did. It also moves while it is up, as a hovering mouse does.</summary>
public enum PointerPhase
{
    Down,
    Move,
    Up,
}
