using System.Collections.Immutable;

namespace Velmora.Engine.Templates;

/// <summary>What one place in one file says about a node, with the parameters that are visible from there.</summary>
internal sealed record Layer(DataMap Data, ParameterScope Scope)
{
    /// <summary>The files that led here through bases, innermost first, to catch one that contains itself.</summary>
    public ImmutableStack<string> Files { get; init; } = [];
}
