namespace Velmora.Content;

/// <summary>The folders of a checkout that the tool works on.</summary>
public sealed record Repository(string Root)
{
    public string Content => Path.Combine(Root, "content");
    public string Code => Path.Combine(Root, "src");
    public string Packed => Path.Combine(Root, "artifacts", "content");

    /// <summary>The checkout that this program was built in.</summary>
    public static Repository Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Velmora.slnx")))
                return new Repository(folder.FullName);
        }
        throw new DirectoryNotFoundException("The content tool runs only inside the repository.");
    }

    /// <summary>Every file below a folder, in a fixed order; none when the folder does not exist.</summary>
    public static IEnumerable<string> FilesIn(string folder, string pattern = "*") =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];

    public string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');
}
