namespace Velmora.Client.Data.Mapping;

/// <summary>Copies one kind of server record into the model that a collection holds under the record's key.</summary>
public interface IDictionaryMapper<in TDto, in TModel, out TKey>
{
    TKey SelectKey(TDto dto);

    void Map(TDto dto, TModel model);
}
