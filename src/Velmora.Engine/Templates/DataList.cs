/*
 * Joins a list of nodes to the location it was written at. The items are not copied, so whoever
 * passes them in must leave them unchanged.
 */
using System.Collections;

namespace Velmora.Engine.Templates;

/// <summary>A sequence of values.</summary>
public sealed class DataList(SourceLocation location, IReadOnlyList<DataNode> items)
    : DataNode(location),
        IReadOnlyList<DataNode>
{
    public int Count => items.Count;

    public DataNode this[int index] => items[index];

    public IEnumerator<DataNode> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
