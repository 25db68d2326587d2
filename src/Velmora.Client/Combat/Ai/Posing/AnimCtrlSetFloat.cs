/*
 * Begin stores the value at the start, and Drive blends from it by the share of time passed. The
 * start must stay fixed for an even blend: from 0 to 1 in 0.25 seconds, it stands at 0.5 after
 * 0.125.
 */
using Velmora.Engine.Animation;
using Velmora.Engine.Maths;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Posing;

/// <summary>Blends a number of an animator to a new value.</summary>
public sealed class AnimCtrlSetFloat : AnimatorParameterTask
{
    public Param<float> setTo;
    public float transitTime = 0.25f;

    private float currentValue;

    protected override void Begin(Animator driven) => currentValue = driven.GetFloat(Hash);

    protected override bool Drive(Animator driven)
    {
        driven.SetFloat(Hash, Scalar.Lerp(currentValue, setTo.Value, Progress(transitTime)));
        return Elapsed >= transitTime;
    }
}
