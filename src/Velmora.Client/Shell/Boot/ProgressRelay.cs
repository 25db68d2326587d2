namespace Velmora.Client.Shell.Boot;

/// <summary>Passes progress on at once, where <see cref="Progress{T}"/> would post it to a later frame.</summary>
public sealed class ProgressRelay(Action<float> report) : IProgress<float>
{
    public void Report(float value) => report(value);
}
