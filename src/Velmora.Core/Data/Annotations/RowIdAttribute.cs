namespace Velmora.Core.Data.Annotations;

/// <summary>
/// Marks a constant, a static list or a component's field that holds row ids of a sheet, so that the content check can
/// tell when such a row is gone.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RowIdAttribute(Type sheet) : Attribute
{
    public Type Sheet { get; } = sheet;
}
