using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.State;

/// <summary>Holds once the room is cleared.</summary>
public sealed class IsRoomFinished : ConditionTask<ICombatManagerProvider>
{
    protected override bool Check() => Agent.adventureModel.IsRoomFinished.CurrentValue;
}
