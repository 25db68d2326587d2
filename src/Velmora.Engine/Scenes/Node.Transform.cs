using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Scenes;

// The node's place in space. World values are worked out when they are first read after a change.
public sealed partial class Node
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private int _transformVersion;
    private bool _stale = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => SetLocal(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => SetLocal(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => SetLocal(ref _localScale, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => _localRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set =>
            LocalRotation = Parent is null
                ? value
                : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales above it; exact unless a turned node lies under an uneven scale.</summary>
    public Vector3 WorldScale => Parent is null ? _localScale : Parent.WorldScale * _localScale;

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.UnitZ);
        set => Rotation = Rotations.Look(value);
    }

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (_stale)
                Recompute();
            return ref _localToWorld;
        }
    }

    /// <summary>Told when the node's place in the world may have changed.</summary>
    public IMoveListener? MoveListener { get; set; }

    /// <summary>Differs from an earlier reading whenever the node has moved in the world since.</summary>
    public int TransformVersion
    {
        get
        {
            if (_stale)
                Recompute();
            return _transformVersion;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>Zero under a scale of zero, where no point can be told from another.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    public void LookAt(Vector3 target)
    {
        if (target != Position)
            Forward = target - Position;
    }

    private static float Ratio(float wanted, float parent) => parent == 0f ? wanted : wanted / parent;

    private void PlaceInWorld(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var above = Parent?.WorldScale ?? Vector3.One;
        Position = position;
        Rotation = rotation;
        LocalScale = new(Ratio(scale.X, above.X), Ratio(scale.Y, above.Y), Ratio(scale.Z, above.Z));
    }

    private void SetLocal<T>(ref T field, T value)
        where T : struct, IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        InvalidateTransform();
    }

    private void InvalidateTransform()
    {
        // Below a stale node everything is stale already.
        if (_stale)
            return;
        _stale = true;
        MoveListener?.OnMoved(this);
        foreach (var child in ChildSpan)
            child.InvalidateTransform();
    }

    private void Recompute()
    {
        var local = Matrix4x4.CreateScale(_localScale);
        if (!_localRotation.IsIdentity)
            local *= Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = _localPosition;
        _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        _transformVersion++;
        _stale = false;
    }
}
