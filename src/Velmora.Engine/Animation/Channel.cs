using System.Numerics;

namespace Velmora.Engine.Animation;

/// <summary>A property that clips drive, and the value it goes back to when none does.</summary>
internal readonly record struct Channel(Vector4 Rest, Action<Vector4> Set, Func<Vector4>? Get = null);
