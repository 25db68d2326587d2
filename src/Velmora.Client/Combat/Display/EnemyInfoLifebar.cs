/*
 * Sets the fill at once, while the damage fill stays behind and catches up frame by frame.
 */
namespace Velmora.Client.Combat.Display;

/// <summary>The life bar of the boss panel.</summary>
public sealed class EnemyInfoLifebar : Component
{
    public Image fill = null!;
    public Image damageFill = null!;

    /// <summary>
    /// Not readonly, or Follow and Advance would change a copy.
    /// </summary>
    private TrailingFill _trail;

    public void Set(float ratio)
    {
        fill.FillAmount = ratio;
        _trail.Follow(damageFill, fill);
        Node.SetActive(ratio <= 1);
    }

    protected override void OnUpdate() => _trail.Advance(damageFill, fill);
}
