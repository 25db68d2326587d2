namespace Velmora.Client.Shell.Boot;

/// <summary>The loading screen, whose bar runs after the progress that <see cref="Transition"/> reports.</summary>
[Popup("UI/Popup/TransitionPopup.prefab")]
public sealed class TransitionPopup : BwPopup<TransitionPopup>
{
    private const float BarsPerSecond = 4;

    public Label TXT_Percentage = null!;
    public Slider SLI_Loading = null!;

    private float _currentValue;
    private float _targetValue;

    /// <summary>The bar jumps to the previous target and sets off for this one.</summary>
    public void SetValue(float value)
    {
        ShowValue(_targetValue);
        _targetValue = value;
    }

    protected override void OnShowing() => ShowValue(_targetValue = 0);

    protected override void OnUpdate()
    {
        if (_currentValue < _targetValue)
            ShowValue(MathF.Min(_targetValue, _currentValue + BarsPerSecond * GameTime.Delta));
    }

    private void ShowValue(float value)
    {
        _currentValue = value;
        SLI_Loading.SetWithoutNotify(value);
        TXT_Percentage.Text = string.Create(CultureInfo.InvariantCulture, $"{value * 100:F2}%");
    }
}
