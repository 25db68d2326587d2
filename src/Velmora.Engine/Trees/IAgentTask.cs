namespace Velmora.Engine.Trees;

/// <summary>Marks a task that needs a component on the tree's node, so that a template without one fails to load.</summary>
internal interface IAgentTask<TAgent>;
