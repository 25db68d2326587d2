namespace Velmora.Client.Shop.Wheel;

/// <summary>
/// One clockwise spin, in degrees: at full speed, then over the last two turns and the way to the stop slowing in
/// proportion to the angle covered.
/// </summary>
public sealed class WheelSpin(int rounds, float stopAngle, float fullSpeed, float minSpeed)
{
    public const int SlowingRounds = 2;

    private readonly float _total = rounds * 360 + stopAngle;
    private float _covered;

    /// <summary>The wheel's angle, which runs negative.</summary>
    public float Rotation => -(_covered % 360);

    public bool IsFinished => _covered >= _total;

    public void Advance(float seconds)
    {
        var slowingLeft = MathF.Min(1, (_total - _covered) / (SlowingRounds * 360 + stopAngle));
        _covered = MathF.Min(_total, _covered + float.Lerp(minSpeed, fullSpeed, slowingLeft) * seconds);
    }
}
