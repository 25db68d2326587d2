using System.Reflection;

namespace Velmora.Engine.Scenes;

/// <summary>A member that templates set and that copies take over.</summary>
public sealed class TemplateField(MemberInfo member)
{
    private readonly FieldInfo? _field = member as FieldInfo;
    private readonly PropertyInfo? _property = member as PropertyInfo;

    public MemberInfo Member => member;
    public Type Type => _field?.FieldType ?? _property!.PropertyType;

    public object? Get(object target) => _field is not null ? _field.GetValue(target) : _property!.GetValue(target);

    public void Set(object target, object? value)
    {
        if (_field is not null)
            _field.SetValue(target, value);
        else
            _property!.SetValue(target, value);
    }
}
