using System.Numerics;
using R3;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Ui;

/// <summary>A hole in a <see cref="Shade"/> that keeps itself fitted onto another rectangle. Its node's scale enlarges it.</summary>
public sealed class CutOutMask : Widget
{
    private readonly Subject<Unit> _moved = new();

    /// <summary>How far the hole reaches past its target.</summary>
    public float padding;
    public float radius;

    public UiRect? FitTarget { get; set; }

    /// <summary>Fires whenever it has been fitted onto a new place.</summary>
    public Observable<Unit> WhenMoved => _moved;

    internal bool IsOpen => IsActiveAndEnabled && FitTarget.IsAlive();

    protected override void OnLateUpdate()
    {
        if (!FitTarget.IsAlive() || Node.Parent is null)
            return;

        var bounds = FitTarget.BoundsIn(Node.Parent).Inflate(padding);
        var place = new Vector3(bounds.Min + bounds.Size * UiRect.Pivot, 0);
        if (Vector2.Distance(UiRect.Size, bounds.Size) + Vector3.Distance(Node.LocalPosition, place) < 0.01f)
            return;

        UiRect.SizeDelta = bounds.Size;
        UiRect.EnsureLayout();
        Node.LocalPosition = place;
        _moved.OnNext(Unit.Default);
    }

    protected override void OnDestroyed() => _moved.OnCompleted();
}
