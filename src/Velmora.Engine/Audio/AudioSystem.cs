/*
 * Keeps a list of voices, one for each accepted playing of a sound. Play and Stop only change that
 * list during the frame; EndFrame then advances the voices, writes the commands and drops what has
 * stopped or run out. Commands therefore holds one frame's worth and must be read before the next
 * EndFrame clears it.
 */
using System.Runtime.InteropServices;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Audio;

/// <summary>
/// Follows what is playing and turns changes into commands. It keeps time by itself, so the game behaves the same with
/// and without an audio device.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    /// <summary>Ten arrows that land together should sound like a hit, not ten times as loud.</summary>
    private const float ShortestRepeat = 0.045f;

    private const int MostVoicesOfOneSound = 4;

    private readonly List<Voice> _voices = [];
    private readonly List<SoundCommand> _commands = [];
    private int _lastVoice;

    /// <summary>The commands of the frame that has just ended.</summary>
    public ReadOnlySpan<SoundCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    /// <summary>The mixer of every source that names none.</summary>
    public AudioMixer? DefaultMixer { get; set; }

    /// <summary>
    /// A parameter without an entry reads as 0 decibels, which is a gain of 1.
    /// </summary>
    internal Dictionary<(AudioMixer Mixer, string Parameter), float> MixerValues { get; } = [];

    internal void Play(AudioSource source, Sound sound, bool loop, float pitch)
    {
        // Loops are never refused. Another playing is dropped if a voice of the same sound is less
        // than 0.045 s in, or if four are listed; voices marked to stop still count.
        var sameSound = 0;
        foreach (var voice in _voices)
        {
            if (
                !loop
                && voice.Sound == sound
                && (voice.Position < ShortestRepeat || ++sameSound == MostVoicesOfOneSound)
            )
                return;
        }
        _voices.Add(
            new Voice
            {
                Id = ++_lastVoice,
                Source = source,
                Sound = sound,
                Loop = loop,
                PitchFactor = pitch,
            }
        );
    }

    internal bool IsPlaying(AudioSource source)
    {
        foreach (var voice in _voices)
        {
            if (voice.Source == source && !voice.IsStopping)
                return true;
        }
        return false;
    }

    internal void Stop(AudioSource source, bool loopsOnly)
    {
        // By reference, since Voice is a struct and a copy would lose the mark. The voice stays
        // listed until EndFrame sends its Stop.
        foreach (ref var voice in CollectionsMarshal.AsSpan(_voices))
            voice.IsStopping |= voice.Source == source && (voice.Loop || !loopsOnly);
    }

    protected internal override void EndFrame()
    {
        _commands.Clear();
        // Backwards, so that a removal shifts only voices already handled.
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (!Advance(ref CollectionsMarshal.AsSpan(_voices)[i]))
                _voices.RemoveAt(i);
        }
    }

    private bool Advance(ref Voice voice)
    {
        if (voice.IsStopping)
        {
            Send(SoundCommandKind.Stop, voice);
            return false;
        }

        var before = (voice.Gain, voice.Pitch);
        // Once the source is gone, the last gain and pitch stay, which lets a short sound ring
        // out.
        if (!voice.HasStarted || voice.Source.IsAlive())
            (voice.Gain, voice.Pitch) = (voice.Source.Gain, voice.Source.Pitch * voice.PitchFactor);
        if (!voice.HasStarted || before != (voice.Gain, voice.Pitch))
            Send(voice.HasStarted ? SoundCommandKind.Adjust : SoundCommandKind.Play, voice);

        voice.HasStarted = true;
        voice.Position += GameTime.RealDelta * voice.Pitch;
        // Position counts seconds of the sound itself, so at pitch 2 a sound of 1 s ends after 0.5
        // s. A sound that runs out sends no Stop.
        return voice.Loop || voice.Position < voice.Sound.Length;
    }

    private void Send(SoundCommandKind kind, in Voice voice) =>
        _commands.Add(new(kind, voice.Id, voice.Sound, voice.Gain, voice.Pitch, voice.Loop));

    private struct Voice
    {
        public int Id;
        public AudioSource Source;
        public Sound Sound;
        public bool Loop;
        public float PitchFactor;
        public float Gain;
        public float Pitch;
        public float Position;
        public bool HasStarted;
        public bool IsStopping;
    }
}
