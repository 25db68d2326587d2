using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Physics;

/// <summary>
/// Lets a node be pushed over the ground. It drifts in every frame and not at the fixed step, so that it never judders.
/// Walls stop only a body that also has a navigation agent.
/// </summary>
public sealed class Body : Component
{
    private const float RestingSpeed = 0.01f;

    [Field]
    public float Mass { get; set; } = 1;

    /// <summary>How fast a push dies away: a body drifts as far as its speed divided by this.</summary>
    [Field]
    public float Drag { get; set; } = 8;

    /// <summary>A kinematic body ignores forces.</summary>
    [Field]
    public bool IsKinematic { get; set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>Set while a navigation agent takes the drift into its own move.</summary>
    internal bool IsCarried { get; set; }

    public void AddForce(Vector3 force, ForceMode mode)
    {
        if (!IsKinematic && Mass > 0)
            Velocity += force.Flat() / Mass * (mode == ForceMode.Impulse ? 1 : GameTime.Delta);
    }

    /// <summary>Lets time pass and gives the distance drifted in it.</summary>
    internal Vector3 Drift(float seconds)
    {
        if (Velocity == Vector3.Zero || seconds == 0)
            return Vector3.Zero;
        Velocity /= 1 + Drag * seconds;
        if (IsKinematic || Velocity.Length() < RestingSpeed)
            Velocity = Vector3.Zero;
        return Velocity * seconds;
    }

    protected override void OnLateUpdate()
    {
        if (!IsCarried && Velocity != Vector3.Zero)
            Node.Position += Drift(GameTime.Delta);
    }

    protected override void OnDisabled() => Velocity = Vector3.Zero;
}
