namespace Velmora.Client.Town.Idle;

/// <summary>How long the town has been working since the idle reward was last paid, up to the most that counts.</summary>
public sealed class IdleRewardUI : BwUI
{
    public Label TXT_Timer = null!;

    [Field]
    private readonly Button _button = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    private TimeSpan _maxTimeSpan;
    private TimeSpan _intervalSpan;

    public void Refresh()
    {
        var elapsed = TimeModel.Now - _model.User.IdleRewardClaimedAt.Value;
        TXT_Timer.Text = elapsed is { } span ? _locale.ToTimeFormat(span < _maxTimeSpan ? span : _maxTimeSpan) : "";
        _button.Interactable = elapsed >= _intervalSpan;
    }

    protected override void OnFirstFrame()
    {
        _intervalSpan = TimeSpan.FromSeconds(_sheet.Constants.GetInt(GameConstants.IdleRewardInterval));
        _maxTimeSpan = _intervalSpan * _sheet.Constants.GetInt(GameConstants.IdleRewardStackMax);
        TimeModel.SyncedTime().Subscribe(_ => Refresh()).AddTo(this);
    }
}
