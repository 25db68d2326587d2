/*
 * Turns keyframes into colours by passing their four channels to a Color in order; the emitter
 * evaluates it with a particle's age, 0 at birth and nearing 1 at death, to tint the drawn quad.
 */
using Velmora.Engine.Maths;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;
using Velmora.Engine.Tweens;

namespace Velmora.Engine.Particles;

/// <summary>A colour over time, in the notation of <see cref="Keyframes"/>: <c>"0: #ffe066, 1: #ff7a2e00"</c>.</summary>
[TemplateData(Shared = true)]
public sealed class Gradient : IDataValue<Gradient>
{
    private readonly Keyframes _keys;

    private Gradient(Keyframes keys) => _keys = keys;

    public static Gradient Read(DataNode data, FieldReader reader) => new(Keyframes.Read(data));

    public Color Evaluate(float time)
    {
        var channels = _keys.Evaluate(time);
        return new Color(channels.X, channels.Y, channels.Z, channels.W);
    }
}
