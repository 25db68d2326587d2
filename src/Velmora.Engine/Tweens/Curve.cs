using System.Globalization;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Tweens;

/// <summary>
/// A number over time, in the notation of <see cref="Keyframes"/>: <c>"0: 1, 0.5: 0 inOutSine, 1: 1 inOutSine"</c>.
/// Keys without an ease are joined by straight lines.
/// </summary>
[TemplateData(Shared = true)]
public sealed class Curve : IDataValue<Curve>
{
    private readonly Keyframes _keys;

    private Curve(Keyframes keys) => _keys = keys;

    public static Curve Parse(string text) => new(Keyframes.Parse(text));

    public static Curve Read(DataNode data, FieldReader reader) => new(Keyframes.Read(data));

    public static Curve Constant(float value) => Parse(value.ToString(CultureInfo.InvariantCulture));

    public float Evaluate(float time) => _keys.Evaluate(time).X;
}
