using Velmora.Content;
using Velmora.Content.Packing;

namespace Velmora.Client.Tests.Content;

/// <summary>A temporary checkout with a little content: a built-in scene that needs one of two atlases, and a template.</summary>
internal sealed class ScratchRepository : IDisposable
{
    public ScratchRepository()
    {
        Write(
            "content/builtin/Start.scene.yaml",
            "children: { Logo: { components: { SpriteRenderer: { sprite: Kit/Logo } } } }"
        );
        Write("content/assets/Kit/Logo.svg", Square("#ff0000"));
        Write("content/assets/Icons.spriteatlas.yaml", "folders: [Items, Role]");
        Write("content/assets/Items/Fish.svg", Square("#0000ff"));
        Write("content/assets/Role/Tank.svg", Square("#00ff00"));
        Write("content/assets/Props/Fish.prefab.yaml", "components: { SpriteRenderer: { sprite: Items/Fish } }");
        Write("content/assets/Rooms/One.json", "{}");
        Write("content/sheets/Localization.csv", "Id,EN\nT_Yes,Yes");
    }

    public Repository Folders { get; } = new(Directory.CreateTempSubdirectory("velmora-").FullName);

    /// <summary>A copy of the game's own content, with every file's text passed through <paramref name="spoil"/>.</summary>
    public static ScratchRepository OfShipped(Func<string, string> spoil)
    {
        var (shipped, scratch) = (Repository.Find(), new ScratchRepository());
        Directory.Delete(scratch.Folders.Content, recursive: true);
        foreach (var file in Repository.FilesIn(shipped.Content))
            scratch.Write(shipped.Relative(file), spoil(File.ReadAllText(file)));
        return scratch;
    }

    public static string Square(string color) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="{color}" opacity="0.5"/></svg>""";

    public void Write(string file, string text)
    {
        var path = Path.Combine(Folders.Root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>The number of atlases drawn, or null when the packer found nothing to do.</summary>
    public int? Pack()
    {
        var packer = new Packer(Folders.Content, Folders.Packed, TextWriter.Null);
        return Task.Run(packer.PackAsync).GetAwaiter().GetResult() ? packer.Drawn : null;
    }

    public void Dispose() => Directory.Delete(Folders.Root, recursive: true);
}
