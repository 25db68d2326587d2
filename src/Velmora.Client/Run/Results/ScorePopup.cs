/*
 * Shows the score of a won run and counts its total up from zero. The _score property drives both
 * the total's text and the stars, so a star appears as the count passes its threshold. Real-time
 * timers then start the team experience, the sparkles and, under auto repeat, the closing. All of
 * these are tied to _hideDisposables, so closing early stops what is still to come.
 */
using System.Numerics;
using Velmora.Client.Town.Bars;
using Velmora.Engine.Audio;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Run.Results;

/// <summary>The score of a won stage: its bonuses, the total counting up, and a star for each threshold passed.</summary>
[Popup("UI/Popup/ScorePopup.prefab")]
public sealed class ScorePopup : BwPopup<ScorePopup.Parameter, Unit, ScorePopup>
{
    private const float CountSeconds = 1.5f;
    private const float StarScale = 2;

    public Button BTN_Confirm = null!;
    public Button BTN_Stats = null!;
    public Label TXT_Score = null!;
    public Label TXT_TimeBonus = null!;
    public Label TXT_PerfectBonus = null!;
    public Label TXT_AccuracyBonus = null!;
    public Label TXT_SpecialAccuracyBonus = null!;
    public Label TXT_TotalScore = null!;
    public Node OBJ_NewRecordBG = null!;
    public Node OBJ_NormalBG = null!;
    public Node[] OBJ_Star = [];
    public Node[] OBJ_vfx_starsparkling = [];
    public StarScoreUI UI_StarScore = null!;
    public TopMenuUI UI_TopMenu = null!;
    public AudioSource SFX_StarSparkle = null!;

    private readonly ReactiveProperty<double> _score = new();

    [Inject]
    private readonly TopMenuUI.Context _topMenu = null!;

    [Inject]
    private readonly AdventureModel _adventureModel = null!;

    [Inject]
    private readonly GamePlayStatPopup.Loader _statPopup = null!;

    protected override void OnShowing()
    {
        var (stage, score, prevTotalScore) = _parameter;
        foreach (var node in OBJ_Star.Concat(OBJ_vfx_starsparkling))
            node.SetActive(false);

        // Equalling the old best is no record.
        var isRecord = prevTotalScore < score.Total;
        OBJ_NewRecordBG.SetActive(isRecord);
        OBJ_NormalBG.SetActive(!isRecord);
        BTN_Confirm.OnClick(Close).AddTo(_hideDisposables);
        BTN_Stats.OnClick(() => _statPopup.Show()).AddTo(_hideDisposables);

        // A score of 10.4 with a time bonus of 10.4 gives lines of 10 and 11, matching the total
        // of 21.
        var lines = score.Lines;
        TXT_Score.Text = Points(lines.Score);
        TXT_TimeBonus.Text = Points(lines.TimeBonus);
        TXT_PerfectBonus.Text = Points(lines.PerfectBonus);
        TXT_AccuracyBonus.Text = Points(lines.AccuracyBonus);
        TXT_SpecialAccuracyBonus.Text = Points(lines.SpecialAccuracyBonus);

        // Reset before subscribing, because a subscriber gets the present value at once: a total
        // left from an earlier showing would light its stars immediately.
        _score.Value = 0;
        _score.Select(Points).SubscribeToText(TXT_TotalScore).AddTo(_hideDisposables);
        // The count of stars is worked out for each new value, but ShowStars runs only when it
        // changes.
        _score.Select(stage.GetStar).DistinctUntilChanged().Subscribe(ShowStars).AddTo(_hideDisposables);
        Frames.Update.LerpTo(_score, score.Total, CountSeconds).AddTo(_hideDisposables);
        UI_StarScore.SetChapter(stage);
        UI_StarScore.SetScore(score.Total, 1);

        After(1, () => UI_TopMenu.GainTeamExp(UI_StarScore.Handle));
        // Later than CountSeconds, so the stars have been counted before they sparkle.
        After(2.2, Sparkle);
        if (_adventureModel.AutoRepeat.Value)
            After(3, Close);
    }

    protected override void OnHiding() => _topMenu.Sync();

    private static string Points(double score) => score.RoundToInt().ToString(CultureInfo.InvariantCulture);

    private void After(double seconds, Action act) =>
        Observable
            .Timer(TimeSpan.FromSeconds(seconds), GameTime.RealProvider)
            .Subscribe(_ => act())
            .AddTo(_hideDisposables);

    private void ShowStars(int count)
    {
        // The count includes the stars already lit: going from 1 to 2 passes over the first and
        // animates the second alone.
        foreach (var star in OBJ_Star.Take(count).Where(star => !star.ActiveSelf))
        {
            star.SetActive(true);
            // Starts from nothing, so that the tween makes the star grow into view.
            star.LocalScale = Vector3.Zero;
            star.TweenScale(StarScale, 0.5f).Eased(Ease.OutBack);
        }
    }

    private void Sparkle()
    {
        foreach (var sparkle in OBJ_vfx_starsparkling.Take(_parameter.Star))
            sparkle.SetActive(true);
        // Without a star there is no sound either.
        if (_parameter.Star > 0)
            SFX_StarSparkle.Play();
    }

    /// <param name="PrevTotalScore">The player's best before this run.</param>
    public sealed record Parameter(StageSheet.Row StageRow, RunScore Score, double PrevTotalScore)
    {
        /// <summary>
        /// Judged on the rounded total, the value at which the count ends, so the sparkles match
        /// the stars.
        /// </summary>
        public int Star => StageRow.GetStar(Score.Total);
    }
}
