/*
 * Each late update projects the target's centre onto the screen. In view, the arrow is hidden; out
 * of view, it is turned away from the middle of the screen and pinned to the edge. Once the target
 * is dead or gone, the tracker despawns itself.
 */
using System.Numerics;
using Velmora.Client.Combat;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;

namespace Velmora.Client.Run.Display;

/// <summary>An arrow on the edge of the screen that points to an enemy out of view.</summary>
public sealed class EnemyTracker : Component
{
    /// <summary>The arrow, drawn pointing right.</summary>
    public Node rotator = null!;

    [Inject]
    private readonly CombatManager _combatManager = null!;

    public CombatAgent? Target { get; private set; }

    public void Init(CombatAgent target)
    {
        Target = target;
        // Stays hidden until Tick has placed it for the new target.
        rotator.SetActive(false);
    }

    public void Tick()
    {
        if (!Target.IsAlive() || Target.IsDead.Value)
        {
            Target = null;
            _combatManager.Despawn(Node);
            return;
        }

        if (Camera.Main is not { } camera)
            return;

        var point = camera.WorldToScreenPoint(Target.Center).AsVector2() / Device.Current.Display.Size;
        var isInView = point is { X: > 0 and < 1, Y: > 0 and < 1 };
        rotator.SetActive(!isInView);
        if (isInView)
            return;

        rotator.LocalRotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitZ,
            MathF.Atan2(point.Y - 0.5f, point.X - 0.5f)
        );
        // A point at (1.4, 0.3) is clamped to (1, 0.3). Using that as the pivot too keeps the
        // arrow inside its parent: its own right side meets the right edge.
        var edge = Vector2.Clamp(point, Vector2.Zero, Vector2.One);
        var rect = Node.UiRect();
        rect.SetAnchors(edge, edge);
        rect.Pivot = edge;
        rect.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnLateUpdate() => Tick();
}
