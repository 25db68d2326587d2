namespace Velmora.Client.Run.Cameras;

/// <summary>Follows a camera focus.</summary>
public interface IFocusObserver
{
    /// <param name="progress">From 0 up to 1.</param>
    void OnProgress(float progress);

    /// <summary>Also when the focus is cut short, even before any progress.</summary>
    void OnEnded();
}
