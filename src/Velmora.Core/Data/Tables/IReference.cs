namespace Velmora.Core.Data.Tables;

/// <summary>A reference column, whatever sheet it points into.</summary>
public interface IReference
{
    string? Id { get; }

    /// <summary>A reference of the same kind with this id and row.</summary>
    internal IReference With(string? id, SheetRow? row);
}
