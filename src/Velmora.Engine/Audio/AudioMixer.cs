using Velmora.Engine.Assets;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Audio;

/// <summary>Groups of sources, each with a named volume parameter in decibels. Every parameter starts at 0.</summary>
[AssetKind(".mixer")]
public sealed class AudioMixer : Asset
{
    /// <summary>The parameter that each group follows.</summary>
    [Field]
    public Dictionary<string, string> Groups { get; set; } = [];

    // Assets never change, so the values live with the runtime.
    private static Dictionary<(AudioMixer, string), float> Values => Runtime.Current.System<AudioSystem>().MixerValues;

    /// <summary>Minus infinity is silence.</summary>
    public void SetFloat(string parameter, float decibels) => Values[(this, parameter)] = decibels;

    public float GetFloat(string parameter) => Values.GetValueOrDefault((this, parameter));

    internal float GainOf(string group) =>
        Groups.TryGetValue(group, out var parameter) ? MathF.Pow(10f, GetFloat(parameter) / 20f) : 1f;
}
