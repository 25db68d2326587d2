namespace Velmora.Engine.Trees;

/// <summary>What a tree node answers to a tick.</summary>
public enum Status
{
    Failure,
    Success,
    Running,

    /// <summary>Not run yet, or interrupted.</summary>
    Resting,

    /// <summary>The node is set up wrongly; its parent takes this as a failure.</summary>
    Error,

    /// <summary>The parent goes on as if the node were not there.</summary>
    Optional,
}
