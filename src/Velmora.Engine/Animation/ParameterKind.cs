namespace Velmora.Engine.Animation;

/// <summary>What an animator parameter holds. A trigger stays set until a transition uses it.</summary>
public enum ParameterKind
{
    Bool,
    Int,
    Float,
    Trigger,
}
