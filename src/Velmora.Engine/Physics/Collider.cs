using System.Numerics;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Physics;

/// <summary>
/// A volume on a node's layer. A solid one stops rays and is noticed by triggers; a trigger tells its
/// <see cref="IContactListener"/>s of the solid ones in it. Triggers do not notice each other.
/// </summary>
public abstract class Collider : Component
{
    private Shape _shape;
    private (int Transform, Vector3 Center, Vector3 Dimensions) _shapeSource;

    [Field]
    public Vector3 Center { get; set; }

    /// <summary>Read when the collider is enabled.</summary>
    [Field]
    public bool IsTrigger { get; set; }

    /// <summary>The layers that a trigger notices.</summary>
    [Field]
    public LayerMask Notices { get; set; } = LayerMask.All & ~LayerMask.Ghost;

    public Vector3 WorldCenter => Node.TransformPoint(Center);

    internal ref readonly Shape Shape
    {
        get
        {
            var source = (Node.TransformVersion, Center, Dimensions);
            if (source != _shapeSource)
            {
                _shapeSource = source;
                var (halfSize, radius) = Measure(Vector3.Abs(Node.WorldScale));
                _shape = new Shape(WorldCenter, Node.Rotation, halfSize, radius);
            }
            return ref _shape;
        }
    }

    /// <summary>Counts up whenever it is switched off, which tells one use of a pooled object from the next.</summary>
    internal int Life { get; private set; }

    /// <summary>Its place in the world's list of triggers or of solids.</summary>
    internal int Slot { get; set; }

    /// <summary>Where a trigger was at the last step.</summary>
    internal Vector3? SweepStart { get; set; }

    internal List<Touch> Touches => field ??= [];

    /// <summary>The collider's own measures, in any form that changes when they do.</summary>
    private protected abstract Vector3 Dimensions { get; }

    /// <summary>Declares a trigger's latest move a jump, so that it does not touch what lay on the way.</summary>
    public void SkipSweep() => SweepStart = null;

    internal bool IsOn(LayerMask layers) => ((int)layers & (1 << Node.Layer)) != 0;

    protected sealed override void OnEnabled() => PhysicsWorld.Current.Add(this);

    protected sealed override void OnDisabled()
    {
        PhysicsWorld.Current.Remove(this);
        Life++;
        SweepStart = null;
        Touches.Clear();
    }

    private protected abstract (Vector3 HalfSize, float Radius) Measure(Vector3 scale);

    /// <summary>A solid collider in a trigger, during one of its lives.</summary>
    internal readonly record struct Touch(Collider Other, int Life);
}
