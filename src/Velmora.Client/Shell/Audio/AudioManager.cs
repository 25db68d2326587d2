using Velmora.Engine;
using Velmora.Engine.Audio;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Shell.Audio;

/// <summary>Plays the music and the ambience across all scenes, and ties the mixer to the player's volume settings.</summary>
public sealed class AudioManager : Component
{
    private const float FadeSeconds = 0.5f;

    public AudioSource audio_BGM = null!;
    public AudioSource audio_AMB = null!;

    private readonly CompositeDisposable _bgmDisposables = [];
    private readonly CompositeDisposable _ambDisposables = [];

    [Inject]
    private readonly AssetManager _asset = null!;

    [Inject]
    private readonly SettingModel _setting = null!;

    private IDisposable? _mixerLoad;

    /// <summary>Changes over to the downloaded mixer. Once it has arrived, this does nothing.</summary>
    public void LoadMixer() => _mixerLoad ??= _asset.LoadAudioMixer().Subscribe(InitAudioMixer).AddTo(this);

    /// <summary>Changes the piece of a channel. Without a name, what is playing goes on.</summary>
    /// <param name="isCut">Switches without a fade.</param>
    public void Play(string? name, bool isCut, MusicType musicType)
    {
        if (!string.IsNullOrEmpty(name))
            CrossFade(name, isCut ? 0 : FadeSeconds, musicType).Forget();
    }

    /// <summary>With a fade the channel plays on, silently; without one it stops.</summary>
    public void Stop(float fadeTime, MusicType musicType)
    {
        var (source, piece, _) = Channel(musicType);
        piece.Clear();
        if (fadeTime > 0)
            Fade(source, 0, fadeTime);
        else
            source.Stop();
    }

    protected override void OnFirstFrame()
    {
        _bgmDisposables.AddTo(this);
        _ambDisposables.AddTo(this);
        if (audio_BGM.Mixer is { } builtIn)
            InitAudioMixer(builtIn);
    }

    private static float Decibels(float volume) => 20 * MathF.Log10(volume);

    private static void Fade(AudioSource source, float volume, float seconds)
    {
        Tween.Kill(source);
        if (seconds > 0)
            Tween.Value(source.Volume, volume, seconds, value => source.Volume = value).For(source);
        else
            source.Volume = volume;
    }

    private void InitAudioMixer(AudioMixer mixer)
    {
        _setting
            .Music.Select(Decibels)
            .Subscribe(level =>
            {
                mixer.SetFloat("BGM_Vol", level);
                mixer.SetFloat("AMB_Vol", level);
            })
            .AddTo(this);
        _setting.SFX.Subscribe(volume => mixer.SetFloat("SFX_Vol", Decibels(volume))).AddTo(this);
        audio_BGM.Mixer = audio_AMB.Mixer = Runtime.Current.System<AudioSystem>().DefaultMixer = mixer;
    }

    private async Task CrossFade(string name, float fadeTime, MusicType musicType)
    {
        var (source, piece, prefix) = Channel(musicType);

        // Clearing the channel calls this fade off, so that the last request wins even when it is a cut.
        piece.Clear();
        var wanted = new BooleanDisposable().AddTo(piece);
        if (fadeTime > 0)
        {
            Fade(source, 0, fadeTime);
            await Wait.Seconds(fadeTime, this);
            if (wanted.IsDisposed)
                return;
        }

        _asset
            .LoadAudioSource($"{prefix}{name}.prefab")
            .Subscribe(template =>
            {
                (source.Clip, source.Pitch) = (template.Clip, template.Pitch);
                source.Play();
                Fade(source, template.Volume, fadeTime);
            })
            .AddTo(piece);
    }

    private (AudioSource Source, CompositeDisposable Piece, string Prefix) Channel(MusicType musicType) =>
        musicType == MusicType.AMB
            ? (audio_AMB, _ambDisposables, "Sound/AMB/AMB_")
            : (audio_BGM, _bgmDisposables, "Sound/BGM/BGM_");
}
