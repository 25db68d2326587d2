using Velmora.Engine.Templates;

namespace Velmora.Engine.Assets;

/// <summary>A piece of content that is loaded by address and shared by everything that refers to it.</summary>
public abstract class Asset : IReadsData
{
    public string Name { get; set; } = "";

    /// <inheritdoc/>
    public virtual void Read(DataNode data, FieldReader reader) => reader.Populate(this, data);

    public override string ToString() => Name;
}
