using System.Numerics;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;

namespace Velmora.Client.Run.Dialogue;

/// <summary>A line of speech that types itself out over its speaker, and slides to stay in view.</summary>
public sealed class SpeechBubble : Component
{
    /// <summary>The share of the screen's height above which the display of the run would cover it.</summary>
    public float highestTop = 0.76f;

    public Label richText = null!;
    public Label nameTag = null!;
    public Node nameTagPanel = null!;

    public Node canvas = null!;

    /// <summary>The point of the tail, which carries the rest.</summary>
    public UiRect tip = null!;

    /// <summary>The balloon without its tail.</summary>
    public UiRect balloon = null!;

    public void SetText(string? value) => richText.Type(value ?? "");

    public void SetName(string? value)
    {
        nameTagPanel.SetActive(!string.IsNullOrEmpty(value));
        nameTag.Text = value ?? "";
    }

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera)
            return;

        var speaker = camera.WorldToScreenPoint(canvas.Position);
        var pixelsPerUnit =
            camera.WorldToScreenPoint(canvas.Position + camera.Node.Right * canvas.WorldScale.X).X - speaker.X;
        if (pixelsPerUnit <= 0)
            return;

        var (at, screen) = (speaker.AsVector2() / pixelsPerUnit, Device.Current.Display.Size / pixelsPerUnit);
        var half = balloon.Size.X / 2;
        var aside = MathF.Max(half, MathF.Min(at.X, screen.X - half)) - at.X;
        var down = MathF.Min(0, screen.Y * highestTop - balloon.Size.Y - at.Y);
        balloon.AnchoredPosition = balloon.AnchoredPosition with { X = aside };
        tip.AnchoredPosition = new(0, down);
    }
}
