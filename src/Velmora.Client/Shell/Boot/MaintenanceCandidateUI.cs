/*
 * Watches the time left until a maintenance and compares a curve's value at each two successive
 * times; when its whole part drops, Show scrolls the text once across the panel and Hide ends it.
 * IsShowing is set by both and guards the check, so a drop that comes while the banner runs is
 * skipped, not queued.
 */
using System.Numerics;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Shell.Boot;

/// <summary>A banner that scrolls a warning of the coming maintenance, each time a curve of the time left steps down.</summary>
public sealed class MaintenanceCandidateUI : BwUI
{
    public Label TXT_Body = null!;
    public UiRect RT_Panel = null!;
    public Canvas canvas = null!;
    public float textSpeed = 300;

    private readonly CompositeDisposable _hideDisposables = [];

    [Inject]
    private readonly StaticModel _staticModel = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    public bool IsShowing { get; private set; }

    public async Task Show(TimeSpan timeLeft)
    {
        var body = TXT_Body.UiRect;
        canvas.Enabled = IsShowing = true;
        body.AnchoredPosition = Vector2.Zero;
        _locale
            .ChangeLocale.Select(_ => _locale.GetText("T_Maintenance_Warning", _locale.ToTimeFormat(timeLeft)))
            .Subscribe(text => TXT_Body.Text = text)
            .AddTo(_hideDisposables);
        await Wait.NextFrame(this);

        // The text travels its own width plus the panel's. With a text 900 wide, a panel of 600
        // and a textSpeed of 300, that is 1500 in 5 seconds, and the banner hides after 5.1.
        var distance = TXT_Body.PreferredWidth + RT_Panel.Size.X;
        body.TweenAnchoredX(-distance, distance / textSpeed).Eased(Ease.Linear);
        await Wait.RealSeconds(distance / textSpeed + 0.1f, this);
        Hide();
    }

    public void Hide()
    {
        canvas.Enabled = IsShowing = false;
        _hideDisposables.Clear();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _hideDisposables.AddTo(this);
        Hide();

        // Switch drops the old countdown when the start changes, and a null start gives no times.
        // Pairwise needs two values, so the first time after a change shows nothing.
        var maintenance = _staticModel.Maintenance;
        maintenance
            .StartsAt.Switch(start =>
                start is null ? Observable.Empty<(TimeSpan, TimeSpan)>() : maintenance.StartsIn.Pairwise()
            )
            .Subscribe(times => HandleMaintenanceTime(times.Item1, times.Item2))
            .AddTo(this);
    }

    private void HandleMaintenanceTime(TimeSpan previous, TimeSpan current)
    {
        if (IsShowing || _sheet.FloatCurves.Find(GameCurves.MaintenanceTimer) is not { } curve)
            return;
        // Only whole steps count: from 3.0 to 2.9 the casts give 3 and 2, which shows the banner,
        // while 2.9 to 2.1 stays at 2.
        if ((int)curve.Evaluate((float)current.TotalSeconds) < (int)curve.Evaluate((float)previous.TotalSeconds))
            Show(TimeSpan.FromSeconds(Math.Ceiling(current.TotalSeconds))).Forget();
    }
}
