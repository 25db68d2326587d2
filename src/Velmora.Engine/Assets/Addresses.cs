namespace Velmora.Engine.Assets;

/// <summary>The rules of addresses: paths with forward slashes, whose suffix says what kind of asset they are.</summary>
public static class Addresses
{
    public const string Template = ".prefab";
    public const string Scene = ".scene";
    public const string Atlas = ".spriteatlas";
    public const string Tree = ".tree";
    public const string Texture = ".texture";
    public const string Skin = ".skin";

    public static bool IsTemplate(string address) =>
        address.EndsWith(Template, StringComparison.Ordinal) || address.EndsWith(Scene, StringComparison.Ordinal);

    public static string WithSuffix(string address, string suffix) =>
        address.EndsWith(suffix, StringComparison.Ordinal) ? address : address + suffix;

    public static string FolderOf(string address) => address[..Math.Max(0, address.LastIndexOf('/'))];

    /// <summary>The last part of an address, without its suffix.</summary>
    public static string NameOf(string address) => Path.GetFileNameWithoutExtension(address);
}
