using Velmora.Engine.Assets;
using Velmora.Engine.Containers;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;
using Velmora.Testing;

namespace Velmora.Client.Tests.Shell;

/// <summary>The UI framework on the real content.</summary>
public abstract class ShellTest : IDisposable
{
    protected ShellTest() => Stage = new ShellStage();

    protected HeadlessGame Game { get; } = new(new GameSetup { StartsGame = false });
    protected ShellStage Stage { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected T Get<T>()
        where T : class => Stage.Resolve<T>();

    /// <summary>An injected component on a new node, which is switched on once it has been set up.</summary>
    protected T Make<T>(Node parent, Action<T>? setUp = null)
        where T : Component, new()
    {
        var node = new Node(typeof(T).Name, parent);
        node.SetActive(false);
        var component = Get<Container>().AddComponent<T>(node);
        setUp?.Invoke(component);
        node.SetActive(true);
        return component;
    }

    protected static Node NewCanvas() => new Node("Canvas").AddComponent<Canvas>().Node;

    protected static Node Template(string address) =>
        AssetSystem.Current.Library.Get<Node>(address + Addresses.Template);
}
