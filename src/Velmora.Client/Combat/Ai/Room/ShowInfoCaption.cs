using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Room;

/// <summary>Shows the text of a key as a caption.</summary>
public sealed class ShowInfoCaption : InstantTask<ICombatManagerProvider>
{
    public Param<string> text;

    public override string Summary => $"Info: {text}";

    protected override void Execute() => Agent.combatManager.ShowInfoCaption(text.Required);
}
