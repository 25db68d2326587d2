using Velmora.Engine.Animation;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Posing;

/// <summary>Sets a whole number of an animator.</summary>
public sealed class AnimCtrlSetInt : AnimatorParameterTask
{
    public Param<int> setTo;

    protected override bool Drive(Animator driven)
    {
        driven.SetInteger(Hash, setTo.Value);
        return true;
    }
}
