/*
 * Keeps the device's settings as reactive values, backed by one file in SaveFolder. Initialize
 * sets defaults, loads the file over them and then forwards quality and frame rate to the display,
 * which follows later changes until Dispose. Changing a value does not write it; callers must call
 * Save.
 */
using Velmora.Client.Data.Storage;
using Velmora.Engine.Platform;

namespace Velmora.Client.Data;

/// <summary>The settings of this device: language, volumes, switches, controls and graphics.</summary>
public sealed class SettingModel(SaveFolder files) : IInitializable, IDisposable
{
    /// <summary>
    /// SetQuality checks its range against the lowest and highest of these, so they must stay
    /// consecutive and ordered.
    /// </summary>
    public const int LowQuality = 0;
    public const int MediumQuality = 1;
    public const int HighQuality = 2;

    public readonly ReactiveProperty<LocaleCode> Language = new();
    public readonly ReactiveProperty<float> Music = new();
    public readonly ReactiveProperty<float> SFX = new();
    public readonly ReactiveProperty<bool> Notification = new();
    public readonly ReactiveProperty<bool> Vibration = new();

    /// <summary>The run's controls are laid out for the left hand.</summary>
    public readonly ReactiveProperty<bool> MirroredControl = new();

    /// <summary>The player has been asked which hand to use.</summary>
    public readonly ReactiveProperty<bool> MirroredControlInited = new();
    public readonly ReactiveProperty<int> QualityLevel = new();
    public readonly ReactiveProperty<int> TargetFrameRate = new();
    public readonly ReactiveProperty<bool> ShowEnvironmentShadow = new();

    private readonly CompositeDisposable _disposables = [];

    public static LocaleCode GetSystemLanguage() => LanguageOf(Device.Current.Language);

    /// <summary>Any desktop machine is up to the best quality.</summary>
    public static int GetRecommendedQuality() => HighQuality;

    public void Initialize()
    {
        Reset();
        Load();
        var display = Device.Current.Display;
        // Subscribing delivers the current value at once, so doing it after Load applies the
        // loaded quality and not the defaults.
        _disposables.Add(QualityLevel.Subscribe(level => display.Quality = level));
        _disposables.Add(TargetFrameRate.Subscribe(rate => display.FrameCap = rate));
    }

    public void Reset()
    {
        Language.Value = GetSystemLanguage();
        Music.Value = 1;
        SFX.Value = 1;
        Notification.Value = true;
        Vibration.Value = true;
        MirroredControl.Value = false;
        MirroredControlInited.Value = false;
        SetQuality(GetRecommendedQuality());
    }

    public void Load()
    {
        // If the file can't be read, every setting returns to its default, including changes not
        // yet saved.
        if (!files.TryPopulate(SaveFolder.Setting, this))
            Reset();
    }

    public void Save() => files.Save(SaveFolder.Setting, this);

    public void SetQuality(int level)
    {
        // A level outside 0 to 2 is still stored, but frame rate and shadows keep their earlier
        // values.
        QualityLevel.Value = level;
        if (level is < LowQuality or > HighQuality)
            return;

        // Low gives 30 frames without shadows; medium and high both give 60 with them.
        TargetFrameRate.Value = level == LowQuality ? 30 : 60;
        ShowEnvironmentShadow.Value = level != LowQuality;
    }

    public void Dispose() => _disposables.Dispose();

    /// <summary>
    /// Matches the parts of the culture name in order, so the narrower Chinese case must come
    /// first: "zh-TW" and "zh-Hant-HK" give CN_T, while "zh-CN" and "zh-Hans-HK" fall through to
    /// CN_S. Other regions are ignored, as in "pt-BR" giving PT, and an unlisted language such as
    /// "nl-NL" gives EN.
    /// </summary>
    internal static LocaleCode LanguageOf(CultureInfo culture) =>
        culture.Name.Split('-') switch
        {
            ["zh", "Hant" or "TW" or "HK" or "MO", ..] => LocaleCode.CN_T,
            ["zh", ..] => LocaleCode.CN_S,
            ["fr", ..] => LocaleCode.FR,
            ["de", ..] => LocaleCode.DE,
            ["id", ..] => LocaleCode.ID,
            ["it", ..] => LocaleCode.IT,
            ["ja", ..] => LocaleCode.JP,
            ["ko", ..] => LocaleCode.KO,
            ["pt", ..] => LocaleCode.PT,
            ["ru", ..] => LocaleCode.RU,
            ["es", ..] => LocaleCode.ES,
            ["th", ..] => LocaleCode.TH,
            ["tr", ..] => LocaleCode.TR,
            _ => LocaleCode.EN,
        };
}
