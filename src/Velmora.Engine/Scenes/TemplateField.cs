using System.Reflection;
using System.Reflection.Emit;
using Velmora.Engine.Diagnostics;

namespace Velmora.Engine.Scenes;

/// <summary>A member that templates set and that copies take over.</summary>
public sealed class TemplateField(MemberInfo member)
{
    private readonly FieldInfo? _field = member as FieldInfo;
    private readonly PropertyInfo? _property = member as PropertyInfo;

    // Compiling a copier costs as much as some hundred copies by reflection, and most fields are copied only for the odd
    // window that opens once, so only a field that keeps being copied earns one. It is compiled on a worker thread, since
    // the field that reaches the count is often one of the many in a window that is being built: reflection copies on
    // until the copier is ready.
    private const int CopiesBeforeCompiling = 64;

    private Action<object, object>? _copy;
    private int _copiesByReflection;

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

    /// <summary>Whether a copy can take the value as it stands, since it refers to nothing that is copied too.</summary>
    internal bool IsPlainValue { get; } =
        member.DeclaringType!.IsClass
        && ((member as FieldInfo)?.FieldType ?? ((PropertyInfo)member).PropertyType) is { IsValueType: true } type
        && !(Nullable.GetUnderlyingType(type) ?? type).IsDefined(typeof(TemplateDataAttribute));

    /// <summary>Copies a plain value, without boxing it once the field has been copied often, as in a busy fight.</summary>
    internal void CopyPlainValue(object from, object to)
    {
        if (Volatile.Read(ref _copy) is { } copy)
            copy(from, to);
        else
        {
            Set(to, Get(from));
            if (Interlocked.Increment(ref _copiesByReflection) == CopiesBeforeCompiling)
                ThreadPool.UnsafeQueueUserWorkItem(static field => field.TryCompileCopy(), this, preferLocal: false);
        }
    }

    // A failure on the worker would end the process; the field is copied by reflection instead, as before the count.
    private void TryCompileCopy()
    {
        try
        {
            CompileCopy();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void CompileCopy()
    {
        var method = new DynamicMethod("Copy", null, [typeof(object), typeof(object)], restrictedSkipVisibility: true);
        var code = method.GetILGenerator();
        var copies = code.DefineLabel();

        // Nothing to copy from: the call that has the runtime compile the copier before its first real copy.
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Brtrue_S, copies);
        code.Emit(OpCodes.Ret);
        code.MarkLabel(copies);
        code.Emit(OpCodes.Ldarg_1);
        code.Emit(OpCodes.Castclass, member.DeclaringType!);
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Castclass, member.DeclaringType!);
        if (_field is not null)
        {
            code.Emit(OpCodes.Ldfld, _field);
            code.Emit(OpCodes.Stfld, _field);
        }
        else
        {
            code.Emit(OpCodes.Callvirt, _property!.GetMethod!);
            code.Emit(OpCodes.Callvirt, _property.SetMethod!);
        }
        code.Emit(OpCodes.Ret);
        var copy = method.CreateDelegate<Action<object, object>>();
        copy(null!, null!);
        Volatile.Write(ref _copy, copy);
    }
}
