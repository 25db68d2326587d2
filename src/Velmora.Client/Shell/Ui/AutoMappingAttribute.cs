namespace Velmora.Client.Shell.Ui;

/// <summary>Marks a view that owns the names below it: a search by name from further up does not enter it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AutoMappingAttribute(bool offAutoMappingFromParent = true) : Attribute
{
    public bool OffAutoMappingFromParent { get; } = offAutoMappingFromParent;
}
