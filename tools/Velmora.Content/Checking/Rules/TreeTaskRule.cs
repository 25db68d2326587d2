using Velmora.Engine.Templates;
using Velmora.Engine.Trees;

namespace Velmora.Content.Checking.Rules;

/// <summary>No task in a tree is left with a default under which it loads and runs, but does nothing.</summary>
public sealed class TreeTaskRule : ContentRule
{
    private static readonly (string Task, string Field, string Otherwise)[] Needs =
    [
        ("MoveTowardsTarget", "waitActionFinish", "it cancels its own order"),
        ("MoveTowardsPosition", "waitActionFinish", "it cancels its own order"),
        ("ChargeTowards", "attachedDelivery", "it ends before it moves"),
        ("ChargeTowardsPosition", "attachedDelivery", "it ends before it moves"),
        ("ChargeTowardsPreviewDirection", "lookAtTargetSpeed", "it never charges"),
        ("ChargeTowardsPreviewDirection", "parentTransform", "its hit box stays behind"),
    ];

    public override bool NeedsSheets => false;

    public override IEnumerable<ContentFault> Check(ContentCheck content) =>
        from tree in content.Assets<TreeAsset>()
        from entry in Entries(tree.Asset.Source!)
        from need in Needs
        where entry.Key == need.Task && !Sets(entry.Value, need.Field)
        select new ContentFault(entry.Location, $"{need.Task} needs {need.Field} (not negative), or {need.Otherwise}");

    private static bool Sets(DataNode fields, string field) =>
        fields is DataMap map
        && map.Any(entry =>
            entry.Key.Equals(field, StringComparison.OrdinalIgnoreCase)
            && entry.Value is not DataScalar { Text: ['-', ..] }
        );

    /// <summary>Every key at any depth. A lone word counts as one too, since that is how a task without fields is written.</summary>
    private static IEnumerable<DataEntry> Entries(DataNode data) =>
        data switch
        {
            DataMap map => map.SelectMany(entry => Entries(entry.Value).Prepend(entry)),
            DataList list => list.SelectMany(Entries),
            _ => [new DataEntry(data.AsText(), data, data.Location)],
        };
}
