namespace Velmora.Client.Services.Ads;

/// <summary>Counts a few seconds down in place of a video. It is no popup, since it has to lie over the input blocker.</summary>
public sealed class CountdownCard : BwUI
{
    public Button BTN_Skip = null!;
    public Label TXT_Seconds = null!;
    public Image IMG_Progress = null!;
    public float seconds = 5;

    private Action<bool>? _onEnd;
    private float _left;
    private int _shownSeconds;

    /// <param name="onEnd">Hears whether the countdown ran out, or was skipped.</param>
    public void Play(Action<bool> onEnd)
    {
        (_onEnd, _left) = (onEnd, seconds);
        Draw();
        Node.SetActive(true);
    }

    protected override void OnFirstFrame() => BTN_Skip.OnClick(() => End(wasWatched: false)).AddTo(this);

    protected override void OnUpdate()
    {
        _left -= GameTime.RealDelta;
        if (_left > 0)
            Draw();
        else
            End(wasWatched: true);
    }

    private void Draw()
    {
        IMG_Progress.FillAmount = 1 - _left / seconds;
        var whole = (int)MathF.Ceiling(_left);
        if (whole != _shownSeconds)
            TXT_Seconds.Text = (_shownSeconds = whole).ToCommaString();
    }

    private void End(bool wasWatched)
    {
        Node.SetActive(false);
        _onEnd?.Invoke(wasWatched);
    }
}
