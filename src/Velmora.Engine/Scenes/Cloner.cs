/*
 * Copies a node with its descendants and components in two passes. CloneHeld first has
 * CopyStructure build the nodes and bare component twins, noting each original with its copy in
 * one table, then has CopyFields fill in the twins. CopyValue goes by a value's type to share it,
 * copy it in depth or look it up in that table. CopyData follows the same rules with an empty
 * table, so entities it meets are kept.
 */
using System.Collections;
using System.Reflection;

namespace Velmora.Engine.Scenes;

/// <summary>Copies a subtree. References into the subtree are pointed at the copies; all others are kept.</summary>
public sealed class Cloner
{
    private static readonly Dictionary<Type, bool> CopiedByField = [];

    /// <summary>Kept between copies, so that its table need not grow anew for each.</summary>
    [ThreadStatic]
    private static Cloner? _spare;

    private readonly Dictionary<Entity, Entity> _copies = [];

    private Cloner() { }

    /// <summary>A copy of one piece of template data that belongs to no node.</summary>
    public static T CopyData<T>(T data)
        where T : class => (T)new Cloner().CopyValue(data)!;

    /// <summary>The copy stays inactive until <see cref="Node.Release"/>.</summary>
    internal static Node CloneHeld(Node original, Node? parent)
    {
        if (original.IsDestroyed || parent is { IsDestroyed: true })
            throw new InvalidOperationException(
                $"'{original.Name}' cannot be copied: it or its new parent has been destroyed."
            );

        // The spare is taken out while in use, so a copy begun during this one gets a table of its
        // own. If this one throws, the half-filled table is dropped with its cloner.
        var cloner = _spare ?? new Cloner();
        _spare = null;
        var copy = cloner.CopyStructure(original, parent, held: true);
        // Fields wait until the whole structure stands; a reference to a later sibling would
        // otherwise miss the table and still point at the original.
        foreach (var (from, to) in cloner._copies)
        {
            if (from is Component)
                cloner.CopyFields(from, to);
        }
        // Left filled, the table would keep these nodes reachable and redirect references in the
        // next copy to this one's twins.
        cloner._copies.Clear();
        _spare = cloner;
        copy.Name = $"{original.Name}(Clone)";
        return copy;
    }

    /// <summary>
    /// False both for a type without the attribute and for one marked as shared; CopyValue then
    /// hands on the same reference.
    /// </summary>
    private static bool IsCopiedByField(Type type) =>
        CopiedByField.TryGetValue(type, out var copied)
            ? copied
            : CopiedByField[type] = type.GetCustomAttribute<TemplateDataAttribute>() is { Shared: false };

    private Node CopyStructure(Node original, Node? parent, bool held)
    {
        // Counted first, in case the copy is being placed under the original.
        var childCount = original.Children.Count;
        var copy = new Node(original.Name, parent, parent?.IsTemplate ?? false, held)
        {
            Source = original.IsTemplate ? original : original.Source,
            Tag = original.Tag,
            Layer = original.Layer,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        copy.SetActive(original.ActiveSelf);
        _copies[original] = copy;

        // Twins are attached in the original's order, because Instantiation.Clone finds the
        // matching component by its index.
        foreach (var component in original.ComponentSpan)
        {
            var twin = (Component)Activator.CreateInstance(component.GetType())!;
            copy.Attach(twin);
            _copies[component] = twin;
        }

        for (var i = 0; i < childCount; i++)
            CopyStructure(original.Children[i], copy, held: false);
        return copy;
    }

    private void CopyFields(object from, object to)
    {
        foreach (var field in TemplateFields.Of(from.GetType()))
        {
            if (field.IsPlainValue)
                field.CopyPlainValue(from, to);
            else
                field.Set(to, CopyValue(field.Get(from)));
        }
    }

    private object? CopyValue(object? value)
    {
        // The order matters: an array is also an IList, but has a fixed size and would refuse Add.
        switch (value)
        {
            case null or string or float or int or bool or Enum:
                return value;
            case Entity entity:
                return _copies.GetValueOrDefault(entity, entity);
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < array.Length; i++)
                    arrayCopy.SetValue(CopyValue(array.GetValue(i)), i);
                return arrayCopy;
            case IList list:
                var listCopy = (IList)Activator.CreateInstance(list.GetType())!;
                for (var i = 0; i < list.Count; i++)
                    listCopy.Add(CopyValue(list[i]));
                return listCopy;
            case IDictionary map:
                var mapCopy = (IDictionary)Activator.CreateInstance(map.GetType())!;
                foreach (DictionaryEntry entry in map)
                    mapCopy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
                return mapCopy;
            // Data is not noted in the table, so two fields that hold the same object end up with
            // two separate copies.
            case var data when IsCopiedByField(data.GetType()):
                var dataCopy = Activator.CreateInstance(data.GetType())!;
                CopyFields(data, dataCopy);
                return dataCopy;
            // A new property takes over only the current value, so subscribers to the original do
            // not hear changes in the copy.
            case IDisposable when value.GetType().IsReactiveProperty():
                var current = value.GetType().GetProperty(nameof(R3.ReactiveProperty<>.Value))!;
                var propertyCopy = Activator.CreateInstance(value.GetType());
                current.SetValue(propertyCopy, CopyValue(current.GetValue(value)));
                return propertyCopy;
            default:
                return value;
        }
    }
}
