using System.Text.RegularExpressions;

namespace Velmora.Engine.Templates;

/// <summary>
/// Gives <c>$name</c> its meaning within one use of a file: a parameter as its last layer sets it, or else a constant
/// of the theme.
/// </summary>
/// <param name="keepsUnknown">Leaves other names as written, for assets that have variables of their own.</param>
internal sealed partial class ParameterScope(IReadOnlyList<Layer> layers, DataMap theme, bool keepsUnknown)
{
    private const int DeepestNesting = 32;

    private int _depth;

    public bool Declares(string name) => layers.Any(layer => layer.Data["params"]?.AsMap()[name] is not null);

    /// <summary>The value with every name replaced. A key whose value is a blank parameter is left out.</summary>
    public DataNode Expand(DataNode node) =>
        node switch
        {
            DataList list => new DataList(list.Location, [.. list.Select(Expand)]),
            DataMap map => new DataMap(map.Location, [.. map.Select(Expand).OfType<DataEntry>()]),
            DataScalar scalar when scalar.Text.Contains('$') => ExpandText(scalar),
            _ => node,
        };

    public DataEntry? Expand(DataEntry entry)
    {
        var value = Expand(entry.Value);
        return value.IsNull && !entry.Value.IsNull ? null : new DataEntry(ExpandKey(entry), value, entry.Location);
    }

    public string ExpandKey(DataEntry entry) =>
        entry.Key.Contains('$') ? ExpandText(new DataScalar(entry.Location, entry.Key)).AsText() : entry.Key;

    public DataNode? ValueOf(string name)
    {
        if (!Declares(name))
            return null;
        var layer = layers.Last(layer => Written(layer) is not null);
        return layer.Scope.Expand(Written(layer)!);

        DataNode? Written(Layer layer) => layer.Data[name] ?? layer.Data["params"]?.AsMap()[name];
    }

    private DataNode ExpandText(DataScalar scalar)
    {
        var whole = Reference().Match(scalar.Text);
        if (whole.Length == scalar.Text.Length && whole.Groups["name"].Success)
            return Find(whole.Groups["name"].Value, scalar) ?? scalar;
        var text = Reference()
            .Replace(
                scalar.Text,
                match => match.Value == "$$" ? "$" : Find(match.Groups["name"].Value, scalar)?.AsText() ?? match.Value
            );
        return new DataScalar(scalar.Location, text);
    }

    private DataNode? Find(string name, DataScalar use)
    {
        if (++_depth > DeepestNesting)
            throw use.Fault($"${name} is defined by itself");
        var value = ValueOf(name) ?? ThemeValue(name, use);
        _depth--;
        return value ?? (keepsUnknown ? null : throw use.Fault($"${name} is neither a parameter nor in the theme"));
    }

    private DataNode? ThemeValue(string path, DataScalar use)
    {
        DataNode? value = theme;
        foreach (var key in path.Split('.'))
            value = (value as DataMap)?[key];
        if (value is null)
            return null;
        // The theme's constants may build on each other, but never on a parameter of the file that uses them.
        value = new ParameterScope([], theme, keepsUnknown: false) { _depth = _depth }.Expand(value);
        return value is DataScalar { IsNull: false } scalar ? new DataScalar(use.Location, scalar.Text) : value;
    }

    [GeneratedRegex(@"\$\$|\$\((?<name>[\w.]+)\)|\$(?<name>[A-Za-z_]\w*(\.\w+)*)")]
    private static partial Regex Reference();
}
