/*
 * Binds the property's accessors to one component when built, so each read gets the property's
 * current value and no copy is kept.
 */
using System.Reflection;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Trees;

/// <summary>A variable that reads and writes a property marked <see cref="TreePropertyAttribute"/>.</summary>
internal sealed class PropertyVariable<T>(Component component, PropertyInfo property) : TreeVariable(property.Name)
{
    private readonly Func<T> _get = property.GetMethod!.CreateDelegate<Func<T>>(component);
    /// <summary>
    /// Only a public setter is found here; with a private one the variable can be read, but writing
    /// it throws.
    /// </summary>
    private readonly Action<T?>? _set = property.GetSetMethod()?.CreateDelegate<Action<T?>>(component);

    public override TreeValue Value
    {
        get => TreeValue.From(_get());
        set => (_set ?? throw new InvalidOperationException($"{this} cannot be written."))(value.As<T>());
    }
}
