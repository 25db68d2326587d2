/*
 * Opens one audio stream and lets Raylib pull samples through a callback from a shared mixer,
 * which Play feeds with commands. Without a device the stream stays null, and Play and Dispose
 * then do nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Velmora.Engine.Audio;
using Velmora.Engine.Diagnostics;

namespace Velmora.Desktop.Services;

/// <summary>The audio device. Where there is none, the game runs in silence.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int SampleRate = 48000;

    // Static, because the device's callback carries no state.
    private static readonly VoiceMixer Mixer = new(SampleRate);

    private readonly AudioStream? _stream;

    public Speaker()
    {
        // Must come before InitAudioDevice, which is what makes ALSA probe the devices.
        HushSoundLibrary();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("There is no audio device, so the game is silent.");
            return;
        }

        // One channel of 32-bit floats makes a frame one float, which Fill relies on: 480 frames
        // are a span of 480 floats.
        var stream = Raylib.LoadAudioStream(SampleRate, sampleSize: 32, channels: 1);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        _stream = stream;
    }

    public void Play(ReadOnlySpan<SoundCommand> commands)
    {
        if (_stream is not null)
            Mixer.Apply(commands);
    }

    public void Dispose()
    {
        if (_stream is not { } stream)
            return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>Without a sound card, ALSA fills the terminal with a complaint about each device that it tries.</summary>
    private static void HushSoundLibrary()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
    }

    /// <summary>
    /// ALSA passes arguments that this leaves undeclared; under cdecl the caller clears them away.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore() { }

    /// <summary>
    /// Runs on the audio thread; an exception cannot cross into native code and would end the
    /// process.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => Mixer.Mix(new Span<float>(buffer, (int)frames));
}
