namespace Velmora.Engine.Trees.Nodes;

/// <summary>A selector that starts from the top in every tick, so that an earlier child takes over from a later one.</summary>
internal sealed class Priority : Selector
{
    protected override bool Rechecks => true;
}
