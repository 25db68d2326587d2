namespace Velmora.Engine.Tweens;

/// <summary>How a change is spread over its time. "In" starts slowly, "out" ends slowly.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,

    /// <summary>Holds the old value until the time is over.</summary>
    Step,
}
