namespace Velmora.Engine.Trees;

/// <summary>A variable that a tree node writes. Left unset, it drops what it is given.</summary>
public readonly struct Output<T> : IParameter
{
    private readonly TreeVariable? _target;

    private Output(TreeVariable target) => _target = target;

    public T? Value => _target is null ? default : _target.Value.As<T>();

    public bool IsSet => _target is not null;

    Type IParameter.ValueType => typeof(T);

    bool IParameter.IsOutput => true;

    public void Set(T? value) => _target?.Value = TreeValue.From(value);

    public override string ToString() => _target?.ToString() ?? "(unset)";

    object IParameter.BoundTo(TreeVariable variable) => new Output<T>(variable);
}
