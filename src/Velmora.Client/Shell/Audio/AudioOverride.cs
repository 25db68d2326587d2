/*
 * Hands the piece names set on an object to the shared AudioManager, on the first frame or when
 * Override is called.
 */
namespace Velmora.Client.Shell.Audio;

/// <summary>Lets an object of a scene or a room choose the music and the ambience.</summary>
public sealed class AudioOverride : Component
{
    /// <summary>
    /// A bare name: the manager turns "Forest" into Sound/BGM/BGM_Forest.prefab.
    /// </summary>
    public string? bgm;
    public string? amb;
    /// <summary>
    /// One choice for both channels.
    /// </summary>
    public bool isCut;
    public bool isOverrideAtStart = true;

    [Inject]
    private readonly AudioManager _audioManager = null!;

    public void Override()
    {
        Log.Debug("AudioOverride");
        Play(bgm, MusicType.BGM, "AudioOverride BGM");
        Play(amb, MusicType.AMB, "AudioOverride AMB : ");
    }

    protected override void OnFirstFrame()
    {
        if (isOverrideAtStart)
            Override();
    }

    private void Play(string? piece, MusicType musicType, string logPrefix)
    {
        // An empty name leaves its channel's current piece playing.
        if (string.IsNullOrEmpty(piece))
            return;
        Log.Debug(logPrefix + piece);
        _audioManager.Play(piece, isCut, musicType);
    }
}
