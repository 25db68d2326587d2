namespace Velmora.Engine.Trees;

/// <summary>Lets the loader make a parameter of a type that it knows only at run time.</summary>
internal interface IParameter
{
    Type ValueType { get; }
    bool IsOutput { get; }

    object BoundTo(TreeVariable variable);
}
