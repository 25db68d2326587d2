namespace Velmora.Client.Combat.Agents;

/// <summary>A mark on the ground that announces an attack.</summary>
public sealed class AttackPreview : Component
{
    /// <summary>The mark itself: the first child.</summary>
    public Node? particle;

    protected override void OnCreated()
    {
        if (Node.Children.Count > 0)
            particle = Node.Children[0];
    }
}
