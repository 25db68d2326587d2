using Velmora.Engine;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;

namespace Velmora.Client.Run.Rooms;

/// <summary>A room's haze, and the darkness that sets a special skill off from it.</summary>
public sealed class RoomFog : Component
{
    private static readonly Fog Dark = new(true, Color.Black, FogMode.ExponentialSquared, 0.02f);

    public bool fog = true;
    public Color color;
    public FogMode mode = FogMode.Exponential;
    public float density;

    [Inject(Optional = true)]
    private readonly AdventureModel? _adventureModel = null;

    private RenderSystem _rendering = null!;

    public void ApplyDarkBackground() => Apply(Dark);

    public void ApplyToScene() => Apply(new Fog(fog, color, mode, density));

    protected override void OnCreated()
    {
        _rendering = Runtime.Current.System<RenderSystem>();
        ApplyToScene();
        _adventureModel?.Fog.Value = this;
    }

    // The renderer outlives the scene, which may be left in the middle of a special.
    protected override void OnDestroyed() => _rendering.Fog = default;

    private void Apply(Fog haze)
    {
        if (!IsDestroyed)
            _rendering.Fog = haze;
    }
}
