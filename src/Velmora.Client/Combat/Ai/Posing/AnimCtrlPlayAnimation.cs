using Velmora.Engine.Animation;
using Velmora.Engine.Templates;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Posing;

/// <summary>Fades an animator into a state, and waits for the fade or for the state's clip.</summary>
public sealed class AnimCtrlPlayAnimation : AnimatorTask
{
    [MainField]
    public Param<string> stateName;
    public Param<int> layerIndex;
    public float transitTime = 0.25f;
    public bool waitUntilFinish;

    protected override void Begin(Animator driven)
    {
        if (stateName.Value is { Length: > 0 } state)
            driven.CrossFade(state, transitTime, layerIndex.Value);
    }

    protected override bool Drive(Animator driven)
    {
        if (stateName.Value is not { Length: > 0 } state)
            return true;
        if (!waitUntilFinish)
            return Elapsed >= transitTime;

        // An animator is in a state as soon as its fade begins, so any other state means that this one was left.
        var stateInfo = driven.GetState(layerIndex.Value);
        return stateInfo.Name != state || Elapsed >= stateInfo.Length / driven.Speed;
    }
}
