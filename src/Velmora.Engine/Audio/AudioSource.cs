using Velmora.Engine.Maths;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Audio;

/// <summary>
/// Plays a sound. A loop ends when the source is disabled; a short sound rings out, even if the shot that made it has
/// gone back to its pool.
/// </summary>
[NodeKey("sound")]
public sealed class AudioSource : Component
{
    [Field, MainField]
    public Sound? Clip { get; set; }

    [Field]
    public float Volume { get; set; } = 1f;

    [Field]
    public float Pitch { get; set; } = 1f;

    /// <summary>Each playing is up to this share higher or lower, so that a repeated sound does not grate.</summary>
    [Field]
    public float PitchSpread { get; set; }

    [Field]
    public bool Loop { get; set; }

    [Field]
    public bool PlayOnEnabled { get; set; }

    /// <summary>Without one, the source follows <see cref="AudioSystem.DefaultMixer"/>.</summary>
    [Field]
    public AudioMixer? Mixer { get; set; }

    [Field]
    public string Group { get; set; } = "SFX";

    public bool IsPlaying => Audio.IsPlaying(this);

    internal float Gain => Volume * ((Mixer ?? Audio.DefaultMixer)?.GainOf(Group) ?? 1f);

    private static AudioSystem Audio => Runtime.Current.System<AudioSystem>();

    /// <summary>Plays <see cref="Clip"/> from its start. A looping source replaces what it was playing.</summary>
    public void Play()
    {
        Audio.Stop(this, loopsOnly: true);
        if (Clip is not null)
            Audio.Play(this, Clip, Loop, 1f + Dice.Range(-PitchSpread, PitchSpread));
    }

    public void Stop() => Audio.Stop(this, loopsOnly: false);

    protected override void OnEnabled()
    {
        if (PlayOnEnabled)
            Play();
    }

    protected override void OnDisabled() => Audio.Stop(this, loopsOnly: true);
}
