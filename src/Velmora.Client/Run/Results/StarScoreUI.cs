using System.Numerics;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Run.Results;

/// <summary>A bar that shows a score against the three star thresholds of a stage.</summary>
public sealed class StarScoreUI : Component
{
    public Label[] TXT_Score = [];
    public Node[] OBJ_Star = [];
    public Node OBJ_PlayerIcon = null!;
    public Slider SLI_Score = null!;

    /// <summary>How much longer the stars' track is than this rectangle.</summary>
    public float widthOffset = 50;

    private StageSheet.Row _stageRow = null!;

    public Node Handle => OBJ_PlayerIcon;

    public void SetChapter(StageSheet.Row stageRow)
    {
        _stageRow = stageRow;
        SetStar(0, stageRow.Star1);
        SetStar(1, stageRow.Star2);
        SetStar(2, stageRow.Star3);
    }

    public void SetScore(double score, float duration)
    {
        Tween.Kill(SLI_Score);
        SLI_Score.Value = 0;
        if (score != 0)
            SLI_Score.TweenValue(ShareOf(score), duration);
    }

    public void SetStar(int index, double score)
    {
        TXT_Score[index].Text = score.FormatBigNumber();

        // Anchors follow the bar's width, which is not known yet while a popup prepares.
        var share = ShareOf(score);
        var mark = OBJ_Star[index].UiRect();
        mark.SetAnchors(new(share, 0.5f), new(share, 0.5f));
        mark.AnchoredPosition = new Vector2(widthOffset * share, 0);
    }

    private float ShareOf(double score) => _stageRow.Star3 > 0 ? (float)(score / _stageRow.Star3) : 0;
}
