/*
 * Checks the steps of guided tutorials against names gathered from the assets. Check first builds
 * two lookups, of nodes by name and of dialog faces, which its local functions then share. FaultOf
 * judges one step and asks Exists whether a spotlight's target can be found. Faults are yielded as
 * the caller enumerates, so none of this runs before then.
 */
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Shell.Ui;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Content.Checking.Rules;

/// <summary>No step of a guided tutorial waits for something that cannot happen, or speaks without a face.</summary>
public sealed class TutorialRule : ContentRule
{
    public override IEnumerable<ContentFault> Check(ContentCheck content)
    {
        // Names may repeat across assets, which a lookup allows; an unknown name gives an empty
        // group and does not throw.
        var nodes = content
            .Assets<Node>()
            .SelectMany(each => each.Asset.SelfAndDescendants())
            .ToLookup(node => node.Name);
        var faces = content
            .Components<TutorialDialogPopup>()
            .SelectMany(each => each.Component.OBJ_Face.Children.Select(face => face.Name))
            .ToHashSet();

        foreach (var (file, tutorial) in content.Components<CatTutorialData>())
        {
            var name = tutorial.Node.Name;
            // The match is exact, case included. A failure does not end the iteration, so the
            // steps of an unknown tutorial are still checked.
            if (!Enum.GetNames<TutorialStep>().Contains(name))
                yield return new(file.Location, $"there is no tutorial '{name}'");
            foreach (var (index, step) in tutorial.steps.Index())
            {
                if (FaultOf(step) is { } fault)
                    yield return new(file.Location, $"{name}, step {index + 1}: {fault}");
            }
        }

        // The first matching arm decides, so a step gives at most one fault: a dialog with neither
        // a script nor a known face reports only the script. A duration of 0 is a fault only
        // without a trigger.
        string? FaultOf(CatTutorialStep step) =>
            step switch
            {
                { type: TutorialType.Dialog, script: null or "" } => "a dialog needs a script",
                { type: TutorialType.Dialog, img: { Length: > 0 } face } when !faces.Contains(face) =>
                    $"there is no face '{face}'",
                { type: TutorialType.Spotlight, hasTrigger: false, duration: <= 0 } =>
                    "a spotlight needs a target or a duration",
                { type: TutorialType.Spotlight, hasTrigger: true } when !Exists(step.targetParent!, step.targetName!) =>
                    $"there is no '{step.targetName}' in '{step.targetParent}'",
                _ => null,
            };

        // Stage buttons, roster cells and the labels of buildings take their names from the sheets while the game runs.
        bool Exists(string screen, string target) =>
            screen.Split('_', 2) switch
            {
                ["ChapterPopup"] when content.Sheets.Stages.Find(target) is not null => true,
                ["CatInventoryItem", var cat] => cat == target && content.Sheets.Cats.Find(cat) is not null,
                ["WorldBuildingInfo", var building] => content.Sheets.Buildings.Find(building) is not null
                    && target == nameof(Client.Town.Buildings.WorldBuildingInfo.BTN_Tutorial),
                _ => nodes[screen]
                    .Any(node => node.GetComponent<BwUI>() is not null && node.FindDescendant(target) is not null),
            };
    }
}
