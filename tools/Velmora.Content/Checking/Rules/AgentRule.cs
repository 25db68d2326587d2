using Velmora.Client.Combat.Agents;
using Velmora.Core.Data.Sheets;
using Velmora.Engine.Assets;
using Velmora.Engine.Physics;
using Velmora.Engine.Templates;
using Velmora.Engine.Trees;

namespace Velmora.Content.Checking.Rules;

/// <summary>No fighter is left with a default under which it does nothing, and only leaders can be steered.</summary>
public sealed class AgentRule : ContentRule
{
    public override IEnumerable<ContentFault> Check(ContentCheck content) =>
        from each in content.Components<CombatAgent>()
        from fault in FaultsOf(each.Component).Concat(FaultsAsCat(each.Component, RowOf(content, each.File)))
        select new ContentFault(new(each.File.Path, 1), fault);

    private static CatSheet.Row? RowOf(ContentCheck content, ContentFile file) =>
        content.Sheets.Cats.FirstOrDefault(cat => file.Address == $"Cats/{cat.Prefab}{Addresses.Template}");

    private static IEnumerable<string> FaultsOf(CombatAgent agent)
    {
        if (!Enum.IsDefined(agent.team))
            yield return "an agent needs one team, or it takes no part in the fight";
        if (!Enum.IsDefined(agent.branch))
            yield return "an agent needs one branch, or nothing can hit it";
        if (agent.baseHealth <= 0)
            yield return "baseHealth must be above 0";
        if (agent.energySettings.maxEnergy <= 0)
            yield return "maxEnergy must be above 0";
        if (agent.baseAbility <= 0 && agent.countAsCharacter && agent.GetComponent<TreeOwner>() is not null)
            yield return "a fighter needs a baseAbility, or its attacks do nothing";
        if (agent.GetComponent<CapsuleCollider>() is null)
            yield return "an agent needs a CapsuleCollider";
        if (agent.GetComponent<CatController>() is { SpecialPreview: null } or { SpecialIcon: null })
            yield return "a leader needs a SpecialPreview and a SpecialIcon";
    }

    private static IEnumerable<string> FaultsAsCat(CombatAgent agent, CatSheet.Row? cat)
    {
        var isLeader = cat?.Rarity.Ref?.Id == CatRarity.Leader;
        if (isLeader != agent.GetComponent<CatController>() is not null)
            yield return "the leaders of the cat sheet carry a CatController, and no other agent does";
    }
}
