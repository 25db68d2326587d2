/*
 * Reading goes down from the root: ReadNode sorts each piece of data into a list, a statement, a
 * subtree or a named node, and all but subtrees end in Plan, which picks the node type's members
 * and has ReadField turn each value into a function of the owner. Files are read and checked once
 * here, while those functions run for each owner that a tree is built for. Variables, copies and
 * agent types gather in the one tree given to the constructor, also those from subtrees, and Scope
 * carries the arguments of each subtree use.
 */
using Velmora.Engine.Assets;
using Velmora.Engine.Templates;
using Velmora.Engine.Trees.Nodes;

namespace Velmora.Engine.Trees.Loading;

/// <summary>Turns a tree file into plans. Each use of a subtree is read anew, with its arguments put in.</summary>
internal sealed class TreeReader(TreeAsset tree, FieldReader reader)
{
    public NodePlan ReadFile(DataMap file, string name) => ReadFile(file, new Scope(name, null, null));

    /// <summary>
    /// "$hp" gives "hp", while "$hp &lt; 3" gives null, because a text with a space is a statement
    /// and not a variable.
    /// </summary>
    private static string? VariableName(DataNode data) =>
        data is DataScalar { Text: ['$', .. var name] } && !name.Contains(' ') ? name : null;

    private NodePlan ReadFile(DataMap file, Scope scope)
    {
        if (file.Without("variables", "root").FirstOrDefault() is { } stray)
            throw stray.Fault($"a tree has 'variables' and 'root', but no '{stray.Key}'");

        // The outermost declaration comes first, so a tree's value holds over its subtrees'.
        foreach (var entry in file["variables"]?.AsMap().ToList() ?? [])
        {
            // Scope.Resolve puts an argument in place of its variable, so the default is left out
            // here; variables are shared by name, and it could otherwise land on one of the same
            // name in another file.
            if (scope.Arguments?[entry.Key] is null)
                tree.Variables.Named(entry.Key, entry.Location).Declaration ??= entry.Value;
        }
        return ReadNode(file.Require("root"), scope);
    }

    /// <summary>
    /// The order matters: a text that starts with $ must be taken as a statement before the case
    /// for plain names, which treats a name alone as a node without fields.
    /// </summary>
    private NodePlan ReadNode(DataNode data, Scope scope) =>
        data switch
        {
            DataList => Plan(typeof(Sequence), data, data.Location, scope),
            DataScalar { Text: ['$', ..] } statement => ReadStatement(statement, scope),
            DataScalar { IsNull: false } name => ReadNamed(
                new(name.Text, new DataMap(data.Location, []), data.Location),
                scope
            ),
            DataMap { Count: 1 } map => ReadNamed(map.First(), scope),
            _ => throw data.Fault("expected one node; several go in a list, and a node's fields are indented below it"),
        };

    private NodePlan ReadNamed(DataEntry entry, Scope scope)
    {
        if (entry.Key.Contains('/'))
            return ReadSubtree(entry, scope);
        // The longer name wins: "Wait" means WaitNode if there is such a node type, and otherwise
        // a type called Wait.
        var name = ContentTypes.HasSubclass(typeof(TreeNode), entry.Key + "Node") ? entry.Key + "Node" : entry.Key;
        return Plan(ContentTypes.Subclass(typeof(TreeNode), name, entry.Location), entry.Value, entry.Location, scope);
    }

    private NodePlan ReadSubtree(DataEntry entry, Scope scope)
    {
        // The asset serves for its source and its known variables; its nodes are read again below
        // into the current tree, because each use may have other arguments.
        var subtree = reader.Read<TreeAsset>(new DataScalar(entry.Location, entry.Key));
        var source = subtree.Source ?? throw entry.Fault($"'{entry.Key}' is a subtree of itself");
        var arguments = entry.Value.AsMap();
        if (arguments.FirstOrDefault(argument => subtree.Variables.Find(argument.Key) is null) is { } unknown)
            throw unknown.Fault($"'{entry.Key}' has no variable '{unknown.Key}'");
        return ReadFile(source, new Scope(Addresses.NameOf(entry.Key), arguments, scope));
    }

    /// <summary>
    /// Words are told apart by spaces, and the cases are tried from the top. "$a += 1" yields the
    /// same fields as "$a = $a + 1": the variable is also the left side, and the operator is the
    /// first character of the sign.
    /// </summary>
    private NodePlan ReadStatement(DataScalar statement, Scope scope) =>
        statement.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
        {
            [var flag] => Spell<Compare>(statement, scope, ("left", flag)),
            [var left, var sign, var right] when Compare.Operators.Contains(sign) => Spell<Compare>(
                statement,
                scope,
                ("left", left),
                ("operator", sign),
                ("right", right)
            ),
            [var variable, "=", var value] => ReadCopy(statement, scope, variable, value),
            [var variable, [_, '='] sign, var right] when Assign.Operators.Contains(sign[..1]) => Spell<Assign>(
                statement,
                scope,
                ("variable", variable),
                ("left", variable),
                ("operator", sign[..1]),
                ("right", right)
            ),
            [var variable, "=", var left, var sign, var right] when Assign.Operators.Contains(sign) => Spell<Assign>(
                statement,
                scope,
                ("variable", variable),
                ("left", left),
                ("operator", sign),
                ("right", right)
            ),
            _ => throw statement.Fault(
                $"'{statement}' is not like '$a', '$a < 3', '$a = 3', '$a += 1' or '$a = $b * 2'"
            ),
        };

    private NodePlan ReadCopy(DataScalar statement, Scope scope, string variable, string value)
    {
        // Both words are resolved first, so an argument that turns one into a constant leaves
        // nothing to note. For "$a = $b" the note later lets $b take on the type of $a.
        if (VariableOf(variable) is { } to && VariableOf(value) is { } from)
            tree.Variables.NoteCopy(to, from);
        return Spell<Assign>(statement, scope, ("variable", variable), ("left", value));

        VariablePlan? VariableOf(string word) =>
            VariableName(scope.Resolve(new DataScalar(statement.Location, word))) is { } name
                ? tree.Variables.Named(name, statement.Location)
                : null;
    }

    /// <summary>
    /// Builds the map that a file would hold if it spelled the fields out, so a statement goes
    /// through the same checks and argument lookup as any other node.
    /// </summary>
    private NodePlan Spell<T>(DataScalar statement, Scope scope, params (string Key, string Word)[] fields)
    {
        var at = statement.Location;
        var entries = fields.Select(field => new DataEntry(field.Key, new DataScalar(at, field.Word), at));
        return Plan(typeof(T), new DataMap(at, [.. entries]), at, scope);
    }

    private NodePlan Plan(Type type, DataNode data, SourceLocation location, Scope scope)
    {
        // Inherited interfaces are listed too, so a task is found through its generic base class.
        foreach (var face in type.GetInterfaces())
        {
            if (face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IAgentTask<>))
                tree.AgentTypes.Add(face.GenericTypeArguments[0]);
        }

        var plan = new NodePlan(type, scope.TreeName, $"{type.Name} at line {location.Line}");
        var members = DataMembers.Of(type);
        // A map normally holds fields. Anything else that is not null, or a map that is itself one
        // node, is the value of a single member and gets wrapped under that member's key below.
        var isBare = data is DataMap map ? IsSingleNode(map, members) : !data.IsNull;
        if (isBare)
        {
            var main = members.Main ?? members.All.FirstOrDefault() ?? throw data.Fault($"{type.Name} takes no value");
            data = new DataMap(location, [new DataEntry(main.Key, data, location)]);
        }
        foreach (var entry in data.AsMap())
        {
            var member =
                members.Find(entry.Key)
                ?? throw entry.Fault(
                    $"{type.Name} has no '{entry.Key}' (there are: {string.Join(", ", members.All.Select(m => m.Key))})"
                );
            plan.Fields.Add((member, ReadField(member, entry.Value, scope)));
        }
        foreach (var member in members.All.Except(plan.Fields.Select(field => field.Member)).ToList())
        {
            // Only members that the file left out come here. The variable goes through ReadField
            // like a written one, so an argument of a subtree can replace it.
            if (member.Attribute<BoundToAttribute>() is { } bound)
                plan.Fields.Add((member, ReadField(member, new DataScalar(location, "$" + bound.Variable), scope)));
        }
        return plan;
    }

    /// <summary>Tells <c>Not: { HasBuff: Stun }</c> from a map of fields: nodes and subtrees start with a capital.</summary>
    private static bool IsSingleNode(DataMap map, DataMembers members) =>
        map.Count == 1 && char.IsUpper(map.First().Key[0]) && members.All.FirstOrDefault()?.Type == typeof(TreeNode);

    private Func<TreeOwner, object?> ReadField(DataMember member, DataNode data, Scope scope)
    {
        // The child is read now, so its faults show while loading; only Build waits for an owner,
        // and each owner gets nodes of its own.
        if (member.Type == typeof(TreeNode))
            return ReadNode(data, scope).Build;
        if (member.Type == typeof(TreeNode[]))
        {
            var children = data.AsList().Select(child => ReadNode(child, scope)).ToArray();
            return owner => Array.ConvertAll(children, child => child.Build(owner));
        }

        data = scope.Resolve(data);
        if (member.Type.IsAssignableTo(typeof(IParameter)))
            return ReadParameter((IParameter)Activator.CreateInstance(member.Type)!, data);
        // Checked after resolving: "$speed" is fine in a plain field if an argument made it 3, and
        // only a variable that is still left is refused.
        if (VariableName(data) is not null)
            throw data.Fault($"'{member.Key}' cannot be a variable");
        // Read once, so all owners receive this same value.
        var value = reader.Read(member.Type, data);
        return _ => value;
    }

    private Func<TreeOwner, object?> ReadParameter(IParameter unset, DataNode data)
    {
        if (data.IsNull)
            return _ => unset;

        VariablePlan variable;
        if (VariableName(data) is { } name)
        {
            variable = tree.Variables.Named(name, data.Location);
            variable.UseAs(unset.ValueType, data.Location);
            // One use as an output is enough to mark the variable as written, whatever its other
            // uses are.
            variable.IsWritten |= unset.IsOutput;
        }
        else if (unset.IsOutput)
            throw data.Fault("a result needs a $variable to go into");
        else if (VariablePlan.ReadValue(unset.ValueType, data, reader) is var constant && constant is not Descendant)
        {
            // A constant is the same for every owner, so they share one nameless variable that has
            // no place in the tree's list.
            var shared = unset.BoundTo(new TreeVariable("", TreeValue.From(constant)));
            return _ => shared;
        }
        else
        {
            // A path such as "./Muzzle" means another node for each owner, so it becomes a
            // variable named after its own text. Uses of the same path share that variable.
            variable = tree.Variables.Named(data.AsText(), data.Location);
            variable.Declaration = data;
        }
        // The index is settled while reading, but the variable itself belongs to the owner and is
        // fetched at build time.
        return owner => unset.BoundTo(owner.Variables[variable.Index]);
    }

    /// <summary>One use of a tree file, with the arguments that the file around it gave.</summary>
    private sealed record Scope(string TreeName, DataMap? Arguments, Scope? Outer)
    {
        public DataNode Resolve(DataNode data)
        {
            // Each scope swaps in its argument and passes the result outwards. If a subtree got
            // target: $enemy from a file that itself got enemy: ./Boss, "$target" becomes "$enemy"
            // and then "./Boss". A name without an argument goes outwards unchanged, and the
            // outermost scope returns what reaches it.
            var given = VariableName(data) is { } name ? Arguments?[name] : null;
            return Outer?.Resolve(given ?? data) ?? data;
        }
    }
}
