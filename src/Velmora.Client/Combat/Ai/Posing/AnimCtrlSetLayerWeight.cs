/*
 * Begin stores the layer's weight, and Drive blends from that fixed start to the wanted weight
 * until transitTime has passed. With the default time of 0, Progress gives 1 and the first update
 * sets the full weight.
 */
using Velmora.Engine.Animation;
using Velmora.Engine.Maths;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Posing;

/// <summary>Blends a layer of an animator in or out.</summary>
public sealed class AnimCtrlSetLayerWeight : AnimatorTask
{
    public Param<int> layerIndex;
    public Param<float> layerWeight;
    public float transitTime;

    private float currentValue;

    protected override void Begin(Animator driven) => currentValue = driven.GetLayerWeight(layerIndex.Value);

    protected override bool Drive(Animator driven)
    {
        driven.SetLayerWeight(layerIndex.Value, Scalar.Lerp(currentValue, layerWeight.Value, Progress(transitTime)));
        return Elapsed >= transitTime;
    }
}
