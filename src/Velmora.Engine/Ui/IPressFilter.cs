namespace Velmora.Engine.Ui;

/// <summary>
/// A component that can hold off, for a while, the presses that begin on its node or below it. Such a press still stops
/// there, so nothing behind gets it, but nothing hears of it: no press, click or drag, not even at its release.
/// </summary>
public interface IPressFilter
{
    bool RefusesPresses { get; }
}
