using System.Reflection;
using Velmora.Client.Data;
using Velmora.Core.Data.Annotations;
using Velmora.Core.Data.Sheets;
using Velmora.Core.Data.Tables;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Content.Checking.Rules;

/// <summary>
/// Every row id in a field marked with <see cref="RowIdAttribute"/> has its row, and the code spells the id of a stage,
/// an offer, an item or a cost nowhere else.
/// </summary>
public sealed class RowIdRule : ContentRule
{
    private const BindingFlags OwnFields =
        BindingFlags.Static
        | BindingFlags.Instance
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    private static readonly ILookup<bool, FieldInfo> MarkedByIsStatic = new[] { typeof(UserModel), typeof(Sheet) }
        .SelectMany(type => type.Assembly.GetTypes())
        .SelectMany(type => type.GetFields(OwnFields))
        .Where(field => field.IsDefined(typeof(RowIdAttribute)))
        .ToLookup(field => field.IsStatic);

    public override IEnumerable<ContentFault> Check(ContentCheck content)
    {
        var constants = (
            from field in MarkedByIsStatic[true]
            from id in IdsIn(field.GetValue(null))
            select (Field: field, Id: id, Spelt: content.InCode.FirstOrDefault(each => Declares(each, field, id)))
        ).ToList();

        var inCode = constants.Select(each =>
            (each.Field, each.Id, Location: each.Spelt?.Location ?? new("content/sheets"))
        );
        var inTemplates =
            from placed in content.Components<Component>()
            from field in MarkedByIsStatic[false]
            where field.DeclaringType!.IsInstanceOfType(placed.Component)
            from id in IdsIn(field.GetValue(placed.Component))
            select (Field: field, Id: id, placed.File.Location);

        var dangling =
            from use in inTemplates.Concat(inCode)
            let sheet = SheetOf(content.Sheets, use.Field)
            where sheet.FindByText(use.Id) is null
            select new ContentFault(
                use.Location,
                $"{use.Field.DeclaringType!.Name}.{use.Field.Name} names '{use.Id}', which is not in {sheet.Name}"
            );

        return dangling.Concat(Unmarked(content, content.InCode.Except(constants.Select(each => each.Spelt!))));
    }

    // Ids of one plain word, such as the cost "Ad", cannot be told from other texts.
    private static IEnumerable<ContentFault> Unmarked(ContentCheck content, IEnumerable<Mention> literals)
    {
        Sheet[] sheets = [content.Sheets.Stages, content.Sheets.Purchase, content.Sheets.Items, content.Sheets.Costs];
        return from literal in literals
            where literal.Text.Contains('_')
            from sheet in sheets.Where(sheet => sheet.FindByText(literal.Text) is not null).Take(1)
            select new ContentFault(
                literal.Location,
                $"'{literal.Text}' is a row id: spell it in a constant marked [RowId(typeof({sheet.GetType().Name}))]"
            );
    }

    private static bool Declares(Mention literal, FieldInfo field, string id) =>
        literal.Text == id && Path.GetFileName(literal.Location.File).Split('.')[0] == field.DeclaringType!.Name;

    private static IEnumerable<string> IdsIn(object? value) =>
        value is string { Length: > 0 } id ? [id] : value as IEnumerable<string> ?? [];

    private static Sheet SheetOf(SheetContainer sheets, FieldInfo field) =>
        sheets.All.Single(field.GetCustomAttribute<RowIdAttribute>()!.Sheet.IsInstanceOfType);
}
