namespace Velmora.Client.Progression.Rankings;

/// <summary>A chapter's picture, which leads to the rankings of its stages.</summary>
public sealed class RankingChapterSelectItem : InventoryItem<ChapterSheet.Row>
{
    public Image IMG_Chapter = null!;
    public Button BTN_Info = null!;
    public Label TXT_Chapter = null!;

    /// <summary>Tells a hard chapter from the normal one of the same number.</summary>
    public Node OBJ_Hard = null!;

    public Observable<ChapterSheet.Row> whenClick => BTN_Info.WhenClicked.Select(_ => Data);

    protected override void Refresh()
    {
        ShowSprite(IMG_Chapter, Data.ClearImage).AddTo(_disposables);
        TXT_Chapter.Localize("T_Chapter_X", Data.Chapter);
        OBJ_Hard.SetActive(Data.Difficulty == DifficultyMode.Hard);
    }
}
