using Velmora.Client.Town.Buildings;
using Velmora.Engine.Templates;

namespace Velmora.Content.Checking.Rules;

/// <summary>A building that stands in a scene has a graphic for every index that its levels ask for.</summary>
public sealed class BuildingGraphicRule : ContentRule
{
    public override IEnumerable<ContentFault> Check(ContentCheck content) =>
        from placed in content.Components<TownBuilding>()
        let building = placed.Component
        from level in content.Sheets.Buildings.Find(building.buildingId)?.Upgrade.Ref?.AsEnumerable() ?? []
        where level.Prefab >= building.buildingLevelRefs.Count
        select content.Fault(level.Source, $"the building '{building.buildingId}' has no graphic {level.Prefab}");
}
