using Velmora.Client.Combat.Buffs;
using Velmora.Client.Combat.Effects;
using Velmora.Engine.Templates;

namespace Velmora.Content.Checking.Rules;

/// <summary>Every buff has a name, and whatever lists buffs uses the kind of name that it goes by.</summary>
public sealed class BuffNameRule : ContentRule
{
    public override bool NeedsSheets => false;

    public override IEnumerable<ContentFault> Check(ContentCheck content)
    {
        var buffs = content.Components<Buff>().ToList();
        var buffNames = buffs.Select(each => each.Component.buffName).ToHashSet();
        var templateNames = buffs.Select(each => each.Component.Node.Name).ToHashSet();
        return
        [
            .. from each in buffs
            where each.Component.buffName == ""
            select new ContentFault(each.File.Location, $"{each.Component} needs a buffName"),
            .. Unknown<Immune>(immune => immune.immuneBuffNames, buffNames, "buffName"),
            .. Unknown<RemoveBuff>(cure => cure.targetBuffNames, buffNames, "buffName"),
            .. Unknown<BuffDurationBuff>(stretch => stretch.affectedBuffNames, templateNames, "template name"),
        ];

        IEnumerable<ContentFault> Unknown<T>(Func<T, IEnumerable<string>> listed, HashSet<string> known, string kind)
            where T : class =>
            from each in content.Components<T>()
            from name in listed(each.Component).Except(known)
            select new ContentFault(each.File.Location, $"{each.Component}: no buff has the {kind} '{name}'");
    }
}
