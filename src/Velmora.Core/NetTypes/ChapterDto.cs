namespace Velmora.Core.NetTypes;

/// <summary>How far a chapter's star chests have been opened.</summary>
public sealed class ChapterDto
{
    public string Id { get; set; } = null!;
    public int RewaredIndex { get; set; }
}
