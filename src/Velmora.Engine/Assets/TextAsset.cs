namespace Velmora.Engine.Assets;

/// <summary>A file that is handed over as it was written, such as JSON.</summary>
public sealed class TextAsset(string text) : Asset
{
    public string Text { get; } = text;
}
