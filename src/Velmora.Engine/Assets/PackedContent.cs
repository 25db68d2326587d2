namespace Velmora.Engine.Assets;

/// <summary>The layout of the folder that the packer writes, and the way to it.</summary>
public static class PackedContent
{
    public const string BuiltIn = "builtin";
    public const string Remote = "remote";
    public const string SheetArchive = "DS.zip";

    /// <summary>The packed folder: "content" beside the program or above it, as artifacts/content is for a build.</summary>
    /// <exception cref="DirectoryNotFoundException">Nothing has been packed.</exception>
    public static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(candidate, BuiltIn, Catalogue.FileName)))
                return candidate;
        }
        throw new DirectoryNotFoundException("The game's content has not been packed: build tools/Velmora.Content.");
    }
}
