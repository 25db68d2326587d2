using Velmora.Engine.Diagnostics;
using Velmora.Engine.Platform;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Velmora.Engine.Tests;

/// <summary>
/// A test with a runtime of its own. A logged error that the test leaves in <see cref="Errors"/> fails it. The test runner
/// installs its own synchronisation context after construction, so step once before starting a flow that awaits.
/// </summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameLength = 1f / 60f;

    protected EngineTest()
    {
        Log.Written += Record;
        Runtime = new Runtime(new Device(Folder), seed: 1);
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("velmora-").FullName;
    protected Runtime Runtime { get; }
    protected List<LogEntry> Errors { get; } = [];

    public virtual void Dispose()
    {
        Runtime.Dispose();
        Log.Written -= Record;
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Step(FrameLength);
    }

    protected void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / FrameLength));

    private void Record(LogEntry entry)
    {
        if (entry.Severity == LogSeverity.Error)
            Errors.Add(entry);
    }
}
