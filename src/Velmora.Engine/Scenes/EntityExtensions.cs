using System.Diagnostics.CodeAnalysis;

namespace Velmora.Engine.Scenes;

/// <summary>Telling live objects from dead ones, and tying subscriptions to them.</summary>
public static class EntityExtensions
{
    /// <summary>False for null and for a destroyed node or component, also when it is held through an interface.</summary>
    public static bool IsAlive<T>([NotNullWhen(true)] this T? target)
        where T : class => target is not (null or Entity { IsDestroyed: true });

    /// <summary>The object itself, or null when it has been destroyed: for use before <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? target)
        where T : class => target.IsAlive() ? target : null;

    /// <summary>Disposes it when the owner is destroyed.</summary>
    public static T AddTo<T>(this T disposable, Entity owner)
        where T : IDisposable
    {
        owner.OwnUntilDestroyed(disposable);
        return disposable;
    }

    /// <summary>Disposes it when the owner is next disabled, or destroyed.</summary>
    public static T UntilDisabled<T>(this T disposable, Entity owner)
        where T : IDisposable
    {
        owner.OwnUntilDisabled(disposable);
        return disposable;
    }
}
