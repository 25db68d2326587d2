namespace Velmora.Client.Data;

/// <summary>How a model drives its collections, whatever they hold.</summary>
public interface IModelCollection : IDisposable
{
    /// <summary>Injects every model that is present or added later.</summary>
    void Inject(Container container);

    /// <summary>Drops the invalid models and wires the derived values of the rest.</summary>
    void InitProperties();
}
