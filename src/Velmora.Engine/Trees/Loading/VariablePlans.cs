using Velmora.Engine.Templates;

namespace Velmora.Engine.Trees.Loading;

/// <summary>The variables of a tree and of all its subtrees, which share them by name.</summary>
internal sealed class VariablePlans
{
    private const string Self = "self";

    private readonly OrderedDictionary<string, VariablePlan> _byName = [];
    private readonly List<(VariablePlan To, VariablePlan From)> _copies = [];

    public IReadOnlyList<VariablePlan> All => _byName.Values;

    public VariablePlan? Find(string name) => _byName.GetValueOrDefault(name);

    public VariablePlan Named(string name, SourceLocation use)
    {
        if (Find(name) is { } known)
            return known;
        var plan = _byName[name] = new VariablePlan(name, _byName.Count, use);
        if (name == Self)
            plan.Declaration = new DataScalar(use, Descendant.Prefix);
        return plan;
    }

    /// <summary>Notes that one variable is assigned to another, which may be all that tells its type.</summary>
    public void NoteCopy(VariablePlan to, VariablePlan from) => _copies.Add((to, from));

    public void ReadInitialValues(FieldReader reader)
    {
        foreach (var (to, from) in _copies)
            from.UseAs(to.Type, from.Location);
        foreach (var plan in All)
        {
            if (plan.Declaration is { } declaration)
                plan.Initial = VariablePlan.ReadValue(plan.Type, declaration, reader);
        }
    }
}
