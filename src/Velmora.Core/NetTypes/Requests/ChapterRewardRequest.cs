namespace Velmora.Core.NetTypes.Requests;

/// <summary>Opens one of a chapter's star chests.</summary>
public sealed class ChapterRewardRequest : Request
{
    public string ChapterId { get; set; } = null!;
    public int Index { get; set; }
}
