namespace Velmora.Engine.Assets;

/// <summary>A piece of content that is loaded by address and shared by everything that refers to it.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => Name;
}
