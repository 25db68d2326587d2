using Velmora.Engine.Audio;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Windowing;

/// <summary>
/// A game as <see cref="FrameLoop"/> plays it. It is made, stepped and disposed on the loop's game thread, and the
/// window's thread reads it only while the game waits for its next frame.
/// </summary>
public interface ILoopGame : IDisposable
{
    Device Device { get; }

    bool QuitRequested { get; }

    /// <summary>The sound commands of the last step.</summary>
    ReadOnlySpan<SoundCommand> Sounds { get; }

    /// <summary>Advances the game by one frame.</summary>
    void Step();

    void BuildFrame(Frame frame);
}
