/*
 * Follows sound from a text recipe to mixed samples. Read turns a recipe into a Sound, which the
 * tests render directly, play through an AudioSource in the running engine, or feed to a
 * VoiceMixer as commands. The engine test looks only at the commands that the audio system issues
 * in each step, and the mixer test only at the samples that come out.
 */
using System.Runtime.InteropServices;
using Velmora.Engine.Assets;
using Velmora.Engine.Audio;
using Velmora.Engine.Audio.Recipes;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Tests.Audio;

public sealed class AudioTests : EngineTest
{
    /// <summary>
    /// A single A4 sine at -20 decibels, so the expected values can be worked out: 440 cycles a
    /// second, and a root mean square of 10^(-20/20) = 0.1 of full scale.
    /// </summary>
    private const string Tone = "{ level: -20, tracks: { a: { wave: Sine, notes: A4 - } } }";

    [Fact]
    public void A_recipe_sounds_at_its_pitch_and_level()
    {
        var second = Synthesiser.Render(Read(Tone))[..Sound.SampleRate];

        // The slice is one second long, so the number of upward zero crossings is the frequency in
        // hertz. One either way is allowed for a cycle cut off at an end.
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair is (< 0, >= 0)), 439, 441);
        Assert.Equal(0.1, Math.Sqrt(second.Average(sample => (double)sample * sample)) / short.MaxValue, 0.005);
    }

    [Fact]
    public void A_wrong_note_is_named() =>
        Assert.Contains(
            "'H4' is not a note",
            Assert.Throws<ContentException>(() => Read("tracks: { a: { notes: C4 H4 } }")).Message
        );

    [Fact]
    public void A_loop_follows_its_mixer_group_and_ends_with_its_source()
    {
        var mixer = new AudioMixer { Groups = { ["SFX"] = "SFX_Vol" } };
        var audio = Runtime.System<AudioSystem>();
        audio.DefaultMixer = mixer;
        var source = new Node("Speaker").AddComponent<AudioSource>(source =>
            (source.Clip, source.Loop) = (Read(Tone), true)
        );

        source.Play();
        Assert.Equal((SoundCommandKind.Play, 1f), NextCommand());
        // Minus infinity decibels is a gain of 0. The voice is adjusted and not stopped, so the
        // loop can be heard again when the group is turned up.
        mixer.SetFloat("SFX_Vol", float.NegativeInfinity);
        Assert.Equal((SoundCommandKind.Adjust, 0f), NextCommand());
        StepSeconds(3f);
        Assert.True(source.IsPlaying);
        source.DestroyNow();
        Assert.Equal((SoundCommandKind.Stop, 0f), NextCommand());

        (SoundCommandKind, float) NextCommand()
        {
            Step();
            var command = Assert.Single(audio.Commands.ToArray());
            return (command.Kind, command.Gain);
        }
    }

    [Fact]
    public void Many_voices_together_never_clip_and_then_fall_silent()
    {
        var sound = new Sound { Packed = MemoryMarshal.AsBytes(Synthesiser.Render(Read(Tone)).AsSpan()).ToArray() };
        var mixer = new VoiceMixer(48000);
        mixer.Apply([
            .. Enumerable
                .Range(0, 12)
                .Select(voice => new SoundCommand(SoundCommandKind.Play, voice, sound, 1f, 1f, false)),
        ]);

        var block = new float[2 * 48000];
        mixer.Mix(block);
        // Twelve sines in phase, each with a peak near 0.14, would add up to about 1.7. The block
        // must stay within 1 yet remain loud, so turning everything far down would fail too.
        Assert.InRange(block.Max(MathF.Abs), 0.9f, 1f);
        // The first block holds one second of two channels, in which the unlooped tone runs out,
        // so the second must be exactly silent.
        mixer.Mix(block);
        Assert.Equal(0f, block.Max(MathF.Abs));
    }

    private static Sound Read(string recipe) => AssetLibrary.FromText(("A.sound.yaml", recipe)).Get<Sound>("A");
}
