using Velmora.Engine.Animation;

namespace Velmora.Client.Combat.Ai.Posing;

/// <summary>Sets a trigger of an animator.</summary>
public sealed class AnimCtrlSetTrigger : AnimatorParameterTask
{
    protected override bool Drive(Animator driven)
    {
        driven.SetTrigger(Hash);
        return true;
    }
}
