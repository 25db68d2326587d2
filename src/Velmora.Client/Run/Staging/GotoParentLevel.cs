namespace Velmora.Client.Run.Staging;

/// <summary>Moves its node up beside its parent, so that it neither moves nor ends with it.</summary>
public sealed class GotoParentLevel : Component
{
    protected override void OnFirstFrame() => Node.SetParent(Node.Parent?.Parent);
}
