using Velmora.Content.Pictures;
using Velmora.Engine.Assets;
using Velmora.Engine.Templates;

namespace Velmora.Content.Checking.Rules;

/// <summary>Every SVG file can be drawn, and no two sprites of an atlas share a name.</summary>
public sealed class PictureRule : ContentRule
{
    public override bool NeedsSheets => false;

    public override IEnumerable<ContentFault> Check(ContentCheck content)
    {
        var namesakes =
            from atlas in content.Source.Atlases
            from sameName in atlas.GroupBy(file => Path.GetFileName(file.Address))
            from file in sameName.Skip(1)
            select new ContentFault(file.Location, $"{sameName.First().Path} has the same name in {atlas.Key}");
        return [.. content.Source.Files.Where(file => file.IsSvg).AsParallel().SelectMany(TryDraw), .. namesakes];
    }

    private static IEnumerable<ContentFault> TryDraw(ContentFile file)
    {
        try
        {
            SvgPicture.Draw(file, SvgHeader.Read(file).Sprite, scale: 0.1f).Dispose();
            return [];
        }
        catch (ContentException error)
        {
            return error.Faults;
        }
    }
}
