namespace Velmora.Client.Data.Entities;

/// <summary>What the player has claimed and seen of one chapter.</summary>
public sealed class ChapterModel : SheetBackedModel
{
    /// <summary>The number of star chests claimed. They are claimed in order.</summary>
    public readonly ReactiveProperty<int> RewaredIndex = new();

    /// <summary>The notice that the chapter is cleared has been shown.</summary>
    public readonly ReactiveProperty<bool> IsShowClearMsg = new();

    public ChapterSheet.Row Row => _sheet.Chapters.Find(Id.Value)!;

    public override bool IsValid => Row is not null;

    public bool IsCleared => Row.All(elem => _context.Stages.GetOrCreate(elem.Stage.Id!).IsCleared.Value);
}
