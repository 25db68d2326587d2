/*
 * Averages the frame time, not the rate, and writes both figures to the label every frame.
 */
namespace Velmora.Client.DevTools;

/// <summary>Shows the frame rate and the size of the managed heap.</summary>
public sealed class FPSCounter : Component
{
    private const float Smoothing = 0.1f;
    private const double BytesPerMebibyte = 1 << 20;

    public Label text = null!;

    private float _frameSeconds = 1f / 60;

    protected override void OnUpdate()
    {
        // Each frame moves the average a tenth of the way: one 0.1 s frame takes it from 60 to
        // about 40 FPS.
        _frameSeconds = float.Lerp(_frameSeconds, GameTime.RealDelta, Smoothing);
        var memory = GC.GetTotalMemory(forceFullCollection: false) / BytesPerMebibyte;
        text.Text = $"FPS: {(int)(1 / _frameSeconds)}\nMEM: {memory:F2}mb";
    }
}
