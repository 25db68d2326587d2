namespace Velmora.Client.Data.Mapping;

/// <summary>Merges server records into keyed collections. A merge updates or adds; it never removes.</summary>
public static class MapperExtensions
{
    /// <summary>Merges the records and announces one update. An absent list means that nothing changed.</summary>
    public static void MapModel<TDto, TModel, TKey>(
        this IDictionaryMapper<TDto, TModel, TKey> mapper,
        IEnumerable<TDto>? records,
        ModelCollection<TKey, TModel> target
    )
        where TKey : notnull
        where TModel : ModelCollectionItem<TKey>, new()
    {
        if (records is null)
            return;

        foreach (var record in records)
            mapper.MapElement(record, target);
        target.NotifyUpdate();
    }

    /// <summary>Makes the target mirror the records: unlike a merge, it removes the models that they lack.</summary>
    public static void MapDictionary<TDto, TModel, TKey>(
        this IDictionaryMapper<TDto, TModel, TKey> mapper,
        IReadOnlyCollection<TDto> records,
        IDictionary<TKey, TModel> target
    )
        where TModel : new()
    {
        foreach (var key in target.Keys.Except(records.Select(mapper.SelectKey)).ToArray())
            target.Remove(key);
        foreach (var record in records)
            mapper.MapElement(record, target);
    }

    /// <summary>Updates the model of a known key in place; a new model is filled before anybody sees it.</summary>
    public static TModel MapElement<TDto, TModel, TKey>(
        this IDictionaryMapper<TDto, TModel, TKey> mapper,
        TDto record,
        IDictionary<TKey, TModel> target
    )
        where TModel : new()
    {
        var key = mapper.SelectKey(record);
        if (target.TryGetValue(key, out var model))
        {
            mapper.Map(record, model);
            return model;
        }

        model = new TModel();
        mapper.Map(record, model);
        target.Add(key, model);
        return model;
    }
}
