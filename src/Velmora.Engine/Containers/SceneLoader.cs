using R3;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Containers;

/// <summary>
/// Holds the application's container and the one loaded scene with its own. A scene is a template whose root carries the
/// installers and whose children become the roots of the scene.
/// </summary>
public sealed class SceneLoader : EngineSystem
{
    private readonly Subject<string> _loaded = new();
    private Container? _application;
    private Container? _scene;

    public static SceneLoader Current => Runtime.Current.System<SceneLoader>();

    public Container Application =>
        _application ?? throw new InvalidOperationException("The application has not been started.");

    /// <summary>The loaded scene's container, or the application's while there is no scene.</summary>
    public Container SceneContainer => _scene ?? Application;

    public string SceneName { get; private set; } = "";

    /// <summary>Gives each scene's name once its objects have been created.</summary>
    public Observable<string> Loaded => _loaded;

    /// <summary>Builds and starts the application's container, in which this loader is bound too.</summary>
    public Container StartApplication(Action<Binder> install)
    {
        _application = new Container(binder =>
        {
            binder.Instance(this);
            install(binder);
        });
        Runtime.Current.Quitting.Subscribe(_ => Unload());
        _application.Start();
        return _application;
    }

    /// <summary>Replaces the scene in the next frame, when whoever asked for it is no longer in the middle of a step.</summary>
    public async Task LoadAsync(Node scene, Action<Binder>? extraBindings = null, IProgress<float>? progress = null)
    {
        progress?.Report(0f);
        await Wait.NextFrame();
        Load(scene, extraBindings);
        progress?.Report(1f);
    }

    /// <param name="extraBindings">Installed before the scene's own installers.</param>
    /// <returns>The node that holds the scene's installers; it is destroyed with the scene.</returns>
    public Node Load(Node scene, Action<Binder>? extraBindings = null)
    {
        Unload();
        SceneName = scene.Name;

        var holder = Instantiation.CloneHeld(scene, default);
        List<Node> roots = [holder, .. holder.Children];
        foreach (var root in roots)
        {
            root.IsHeld = true;
            root.SetParent(null, keepWorldPlacement: false);
        }

        var container = _scene = new Container(
            binder =>
            {
                extraBindings?.Invoke(binder);
                holder.GetComponents<IInstaller>().ForEach(binder.Install);
            },
            Application
        );
        container.Start(beforeHooks: () => roots.ForEach(root => container.InjectTree(root)));
        roots.ForEach(root => root.Release());
        _loaded.OnNext(SceneName);
        return holder;
    }

    public override void Dispose() => _application?.Dispose();

    private void Unload()
    {
        Runtime.Current.Graph.DestroyRoots(includeKept: false);
        _scene?.Dispose();
        _scene = null;
    }
}
