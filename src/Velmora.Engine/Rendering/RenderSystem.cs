using System.Numerics;
using Velmora.Engine.Diagnostics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Rendering;

/// <summary>Knows all that draws, and turns it into a <see cref="Frame"/> when the host wants a picture.</summary>
public sealed class RenderSystem : EngineSystem
{
    private readonly Dictionary<IDrawable, long> _arrivals = new(ReferenceEqualityComparer.Instance);
    private readonly List<Entry> _entries = [];

    /// <summary>The entries of each pass, in the order of <see cref="_entries"/>, so that a pass is no search.</summary>
    private readonly List<Entry>[] _passes = [.. Enum.GetValues<DrawPass>().Select(_ => new List<Entry>())];

    /// <summary>The renderers of the solid and upright passes, which may cast shadows, in the same order.</summary>
    private readonly List<Entry> _casters = [];
    private readonly Frame _frame = new();
    private long _nextArrival;
    private CameraView _view;

    /// <summary>How far the top of an upright figure moves away from the camera, for each metre of its height.</summary>
    public float GlobalSkew { get; set; } = 0.7f;

    /// <summary>How far the top of an upright figure rises, for each metre of its height; negative lowers it.</summary>
    public float GlobalSkewY { get; set; } = -0.5f;

    public Fog Fog { get; set; }

    public Lighting Lighting => Lights.Count > 0 ? Lights[^1] : Lighting.Daylight;

    /// <summary>The camera that is drawing, or that drew last.</summary>
    public ref readonly CameraView View => ref _view;

    internal List<Lighting> Lights { get; } = [];

    internal List<Camera> Cameras { get; } = [];

    public void Add(IDrawable drawable) => _arrivals.TryAdd(drawable, _nextArrival++);

    public void Remove(IDrawable drawable) => _arrivals.Remove(drawable);

    /// <summary>The picture of the game as it stands. The next call overwrites it.</summary>
    public Frame BuildFrame() => BuildFrame(_frame);

    /// <summary>Draws the game into a frame of the caller's, which may then be shown while the game builds another.</summary>
    public Frame BuildFrame(Frame frame)
    {
        Collect(Camera.Main);
        DrawWorld(Camera.Main, frame.World);
        frame.Screen.Clear();
        DrawPassInto(frame.Screen, DrawPass.Screen, DepthMode.Ignore);
        Forget();
        return frame;
    }

    /// <summary>The lean of an upright thing whose foot is at the given point.</summary>
    public Lean LeanAt(Vector3 foot)
    {
        var away = Vector3.Cross(_view.Right, Vector3.UnitY);
        var level = MathF.Max(Vector3.Dot(_view.Forward, away), 0.3f);
        return new Lean(foot.Y, away * GlobalSkew + Vector3.UnitY * GlobalSkewY, MathF.Max(GlobalSkew, 0) / level);
    }

    public Color ShadowColor(float opacity) => Lighting.Shadow with { A = Lighting.Shadow.A * opacity };

    internal WorldPicture Capture(Camera camera)
    {
        var picture = new WorldPicture();
        Collect(camera);
        DrawWorld(camera, picture);
        Forget();
        return picture;
    }

    private void Collect(Camera? camera)
    {
        if (camera is not null)
            _view = camera.View;

        foreach (var (drawable, arrival) in _arrivals)
        {
            var pass = drawable.Pass;
            if (pass == DrawPass.None || (camera is null && pass != DrawPass.Screen))
                continue;

            var distance = pass is DrawPass.Upright or DrawPass.WorldOverlay ? LevelDistance(drawable.SortPosition) : 0;
            var isRenderer = drawable is Renderer;
            _entries.Add(
                new Entry(drawable, pass, drawable.SortingLayer, drawable.SortingOrder, distance, isRenderer, arrival)
            );
        }
        _entries.Sort();

        foreach (var entry in _entries)
        {
            _passes[(int)entry.Pass].Add(entry);
            if (entry is { Pass: DrawPass.Solid or DrawPass.Upright, IsRenderer: true })
                _casters.Add(entry);
        }
    }

    private void Forget()
    {
        _entries.Clear();
        _casters.Clear();
        foreach (var pass in _passes)
            pass.Clear();
    }

    // Height is left out, so that a figure does not jump in front of its neighbours when it hops.
    private float LevelDistance(Vector3 position) => _view.DistanceAhead(position with { Y = 0 });

    private void DrawWorld(Camera? camera, WorldPicture picture)
    {
        var list = picture.List;
        list.Clear();
        picture.Background = Color.Black;
        picture.ResolutionScale = 1;
        if (camera is null)
            return;

        picture.Background = camera.background;
        picture.ResolutionScale = Math.Clamp(
            camera.resolutionScale * Runtime.Current.Device.Display.WorldResolution,
            0.25f,
            1
        );
        picture.WorldToClip = _view.WorldToClip;
        DrawPassInto(list, DrawPass.Ground, DepthMode.Ignore);
        list.SkipLeadingClear(Color32.From(picture.Background with { A = 1 }));
        if (camera.drawsShadows)
            DrawShadows(list);
        DrawPassInto(list, DrawPass.Decal, DepthMode.Ignore);
        DrawPassInto(list, DrawPass.Solid, DepthMode.TestAndWrite);
        DrawPassInto(list, DrawPass.Upright, DepthMode.Test);
        DrawPassInto(list, DrawPass.WorldOverlay, DepthMode.Ignore);
    }

    private void DrawShadows(DrawList list)
    {
        foreach (var entry in _casters)
        {
            if (entry.Drawable is Renderer { castsShadow: true } caster)
            {
                list.Reset();
                caster.DrawShadow(list);
            }
        }
    }

    private void DrawPassInto(DrawList list, DrawPass pass, DepthMode depth)
    {
        foreach (var entry in _passes[(int)pass])
        {
            var firstVertex = list.Vertices.Length;
            var firstCommand = list.Commands.Length;
            list.Reset();
            list.State.Depth = depth;
            if (pass is DrawPass.Ground or DrawPass.Solid or DrawPass.Upright)
                list.State.Tint = Lighting.Lit;
            try
            {
                entry.Drawable.Render(list);
            }
            catch (Exception exception)
            {
                // It would fail again in every frame and bury the log.
                Remove(entry.Drawable);
                Log.Exception(exception);
            }

            if (Fog.IsEnabled && pass < DrawPass.WorldOverlay && entry.Order <= 0)
            {
                if (Fog.Apply(list.VerticesFrom(firstVertex), _view))
                    list.MarkFlashing(firstCommand);
            }
        }
    }

    private readonly record struct Entry(
        IDrawable Drawable,
        DrawPass Pass,
        SortingLayer Layer,
        int Order,
        float Distance,
        bool IsRenderer,
        long Arrival
    ) : IComparable<Entry>
    {
        public int CompareTo(Entry other)
        {
            if (Layer != other.Layer)
                return Layer < other.Layer ? -1 : 1;
            if (Order != other.Order)
                return Order.CompareTo(other.Order);
            if (Distance != other.Distance)
                return other.Distance.CompareTo(Distance);
            if (IsRenderer != other.IsRenderer)
                return IsRenderer ? 1 : -1;
            return Arrival.CompareTo(other.Arrival);
        }
    }
}
