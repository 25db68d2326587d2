namespace Velmora.Engine.Containers;

/// <summary>Adds bindings to a container. A scene's installers are the components on its root that implement this.</summary>
public interface IInstaller
{
    void InstallBindings(Binder binder);
}
