namespace Velmora.Client.Combat.Agents;

/// <summary>A mark that shows where an attack will go.</summary>
public sealed class AttackPreview : Component
{
    /// <summary>Its first child, which lies in the direction of the attack.</summary>
    public Node? particle { get; private set; }

    protected override void OnCreated() => particle = Node.Children.Count > 0 ? Node.Children[0] : null;
}
