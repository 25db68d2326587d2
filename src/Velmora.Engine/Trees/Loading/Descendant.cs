using Velmora.Engine.Scenes;

namespace Velmora.Engine.Trees.Loading;

/// <summary>A node that a tree names as <c>./Name</c>, to be found below each owner. An empty path is the owner itself.</summary>
internal sealed record Descendant(string Path)
{
    public const string Prefix = "./";

    public Node? FindUnder(Node owner) => Path == "" ? owner : owner.Find(Path) ?? owner.FindDescendant(Path);
}
