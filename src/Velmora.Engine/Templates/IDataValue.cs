namespace Velmora.Engine.Templates;

/// <summary>A value with a written form of its own, such as a curve or a range.</summary>
public interface IDataValue<TSelf>
    where TSelf : IDataValue<TSelf>
{
    static abstract TSelf Read(DataNode data, FieldReader reader);
}
