namespace Velmora.Engine.Templates;

/// <summary>An object that reads its own content, to offer a shorter form or to validate what it was given.</summary>
public interface IReadsData
{
    /// <summary>Fills this object. <see cref="FieldReader.Populate"/> does the ordinary reading of fields.</summary>
    void Read(DataNode data, FieldReader reader);
}
