using System.Numerics;

namespace Velmora.Engine.Platform;

/// <summary>One event of a pointer, at a screen position. The mouse has id 0.</summary>
public readonly record struct PointerInput(PointerPhase Phase, Vector2 Position, int Id = 0);
