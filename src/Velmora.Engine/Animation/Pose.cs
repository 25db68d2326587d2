using System.Numerics;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Animation;

/// <summary>Blends the layers and writes the result. A property that no layer drives is put back once, then left alone.</summary>
internal sealed class Pose(Node root, List<string> paths)
{
    private readonly Channel?[] _channels = [.. paths.Select(path => Channels.Bind(root, path))];
    private readonly Vector4[] _values = new Vector4[paths.Count];
    private bool[] _driven = new bool[paths.Count];
    private bool[] _drivenBefore = new bool[paths.Count];

    public void Write(LayerPlayer[] layers)
    {
        (_driven, _drivenBefore) = (_drivenBefore, _driven);
        Array.Clear(_driven);
        for (var i = 0; i < _values.Length; i++)
            _values[i] = _channels[i].GetValueOrDefault().Rest;

        foreach (var layer in layers)
            layer.BlendInto(_values, _driven);

        for (var i = 0; i < _values.Length; i++)
        {
            if (_driven[i] || _drivenBefore[i])
                _channels[i]?.Set(_values[i]);
        }
    }
}
