/*
 * Writes the flag under the inherited Hash and reports done from Drive, so the task ends on its
 * first update.
 */
using Velmora.Engine.Animation;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Posing;

/// <summary>Sets a flag of an animator.</summary>
public sealed class AnimCtrlSetBool : AnimatorParameterTask
{
    public Param<bool> setTo;

    protected override bool Drive(Animator driven)
    {
        driven.SetBool(Hash, setTo.Value);
        return true;
    }
}
