namespace Velmora.Engine.Trees;

/// <summary>An input of a tree node: a constant, a variable, or unset, which reads as the type's zero.</summary>
public readonly struct Param<T> : IParameter
{
    private readonly TreeVariable? _source;

    private Param(TreeVariable source) => _source = source;

    public T? Value => _source is null ? default : _source.Value.As<T>();

    public bool IsSet => _source is not null;

    /// <summary>Whether it is unset or holds no live object.</summary>
    public bool IsEmpty => _source is null || _source.Value.IsEmpty;

    /// <summary>Empty for a constant.</summary>
    public string VariableName => _source?.Name ?? "";

    /// <summary>The value of an input that the node cannot do without.</summary>
    public T Required => Value ?? throw new InvalidOperationException($"{this} holds no {typeof(T).Name}.");

    Type IParameter.ValueType => typeof(T);

    bool IParameter.IsOutput => false;

    public static implicit operator Param<T>(T constant) => new(new TreeVariable("", TreeValue.From(constant)));

    public override string ToString() => _source?.ToString() ?? "(unset)";

    object IParameter.BoundTo(TreeVariable variable) => new Param<T>(variable);
}
