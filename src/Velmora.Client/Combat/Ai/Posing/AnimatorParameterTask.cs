using Velmora.Engine.Animation;
using Velmora.Engine.Templates;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Posing;

/// <summary>Sets a parameter of an animator, known by its name or else by its hash.</summary>
public abstract class AnimatorParameterTask : AnimatorTask
{
    [MainField]
    public Param<string> parameter;
    public Param<int> parameterHashID;

    protected int Hash =>
        parameter.Value is { Length: > 0 } name ? AnimatorParameter.HashOf(name) : parameterHashID.Value;
}
