namespace Velmora.Engine.Physics;

/// <summary>How a push acts on a <see cref="Body"/>.</summary>
public enum ForceMode
{
    /// <summary>Acts for the length of this frame; to be repeated in every frame.</summary>
    Continuous,

    /// <summary>Acts all at once.</summary>
    Impulse,
}
