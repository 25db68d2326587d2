using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Rendering;

/// <summary>A ribbon that follows its node and thins out behind it.</summary>
public sealed class TrailRenderer : Renderer
{
    /// <summary>In metres between points: a shot's path bends little over this, and each point costs two triangles.</summary>
    private const float Spacing = 0.3f;

    /// <summary>In metres: how far off the line a point may lie and still be left out.</summary>
    private const float Straightness = 0.002f;

    /// <summary>The share of its fading by which a point's age may differ from its place between two others.</summary>
    private const float Evenness = 0.01f;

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
        var head = _points.Count - 1;
        var kept = -1;
        for (var i = 0; i <= head; i++)
        {
            if (kept >= 0 && i < head && IsBetween(kept, i, i + 1))
                continue;

            var (position, time) = Drawn(i);
            var along = i == head ? position - _points[i - 1].Position : _points[i + 1].Position - position;
            var age = Math.Clamp((GameTime.Now - time) / this.time, 0, 1);
            var side = Vector3.Cross(along, sight).Normalized() * (float.Lerp(width, endWidth, age) / 2 * Disc.Margin);
            var shade = Color.Lerp(color, endColor, age);
            var left = list.AddVertex(position - side, new Vector2(0.5f, 0), shade);
            list.AddVertex(position + side, new Vector2(0.5f, 1), shade);
            if (kept >= 0)
                list.AddQuad(left - 2, left - 1, left + 1, left);
            kept = i;
        }
    }

    /// <summary>The head is drawn where the node is now.</summary>
    private (Vector3 Position, float Time) Drawn(int index) =>
        index == _points.Count - 1 ? (Node.Position, _points[index].Time) : _points[index];

    /// <summary>
    /// Whether the points after one up to this lie on the way to the next and were passed at times in proportion, so
    /// that the ribbon between the two looks the same without them: width and colour follow a point's age evenly. A shot
    /// that flies straight at an even speed is drawn as one quad.
    /// </summary>
    private bool IsBetween(int from, int index, int to)
    {
        var ((start, startTime), (end, endTime)) = (Drawn(from), Drawn(to));
        var way = end - start;
        var length = way.Length();
        if (length <= 0)
            return false;

        for (var i = from + 1; i <= index; i++)
        {
            var (middle, middleTime) = _points[i];
            var share = Vector3.Dot(middle - start, way) / (length * length);
            var offLine = Vector3.Distance(middle, start + way * share);
            var offTime = MathF.Abs(middleTime - float.Lerp(startTime, endTime, share));
            if (share is <= 0 or >= 1 || offLine > Straightness || offTime > time * Evenness)
                return false;
        }
        return true;
    }
}
