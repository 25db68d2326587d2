using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Rendering;

/// <summary>A ribbon that follows its node and thins out behind it.</summary>
public sealed class TrailRenderer : Renderer
{
    /// <summary>In metres between points: a shot's path bends little over this, and each point costs two triangles.</summary>
    private const float Spacing = 0.3f;

    /// <summary>The seconds for which a point of the trail lasts.</summary>
    public float time = 0.25f;

    public float width = 0.2f;
    public float endWidth;
    public Color color = Color.White;
    public Color endColor = new(1, 1, 1, 0);
    public bool additive;

    private readonly List<(Vector3 Position, float Time)> _points = new(16);

    protected override bool Leans => false;

    protected override bool IsBlank => _points.Count < 2 && shadowRadius <= 0;

    /// <summary>Forgets the way so far, so that a jump leaves no streak.</summary>
    public void Clear() => _points.Clear();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        while (_points.Count > 0 && GameTime.Now - _points[0].Time > time)
            _points.RemoveAt(0);

        if (_points.Count == 0 || Vector3.Distance(_points[^1].Position, Node.Position) > Spacing)
            _points.Add((Node.Position, GameTime.Now));
    }

    protected override void Draw(DrawList list)
    {
        if (_points.Count < 2)
            return;

        list.Transform = WorldToPass;
        list.State.Additive = additive;
        list.UseTexture(Disc.Field);
        var sight = Vector3.Cross(ViewRight, ViewUp);
        for (var i = 0; i < _points.Count; i++)
        {
            var isHead = i == _points.Count - 1;
            var position = isHead ? Node.Position : _points[i].Position;
            var along = isHead ? position - _points[i - 1].Position : _points[i + 1].Position - position;
            var age = Math.Clamp((GameTime.Now - _points[i].Time) / time, 0, 1);
            var side = Vector3.Cross(along, sight).Normalized() * (float.Lerp(width, endWidth, age) / 2 * Disc.Margin);
            var shade = Color.Lerp(color, endColor, age);
            var left = list.AddVertex(position - side, new Vector2(0.5f, 0), shade);
            list.AddVertex(position + side, new Vector2(0.5f, 1), shade);
            if (i > 0)
                list.AddQuad(left - 2, left - 1, left + 1, left);
        }
    }
}
