using System.Numerics;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;

namespace Velmora.Client.Run.Dialogue;

/// <summary>A line of speech that types itself out over its speaker, and slides aside to stay on the screen.</summary>
public sealed class SpeechBubble : Component
{
    public Label richText = null!;
    public Label nameTag = null!;
    public Node nameTagPanel = null!;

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
        if (Camera.Main is not { } camera || balloon.Node.Parent is not { } tip)
            return;

        var x = camera.WorldToScreenPoint(tip.Position).X;
        var pixelsPerUnit = camera.WorldToScreenPoint(tip.Position + camera.Node.Right * tip.WorldScale.X).X - x;
        var half = balloon.Size.X / 2 * pixelsPerUnit;
        var kept = MathF.Max(half, MathF.Min(x, Device.Current.Display.Size.X - half));
        var shift = pixelsPerUnit > 0 ? MathF.Round((kept - x) / pixelsPerUnit) : 0;
        balloon.AnchoredPosition = balloon.AnchoredPosition with { X = shift };
    }
}
