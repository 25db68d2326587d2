namespace Velmora.Engine.Scenes;

/// <summary>Hears that a node's place in the world may have changed, through its own transform or an ancestor's.</summary>
public interface IMoveListener
{
    /// <summary>
    /// Called once on the change, and not again until the node's place has been read: a listener that needs every move
    /// reads the place when it is told.
    /// </summary>
    void OnMoved(Node node);
}
