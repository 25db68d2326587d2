namespace Velmora.Engine.Physics;

/// <summary>
/// A component that hears of the solid colliders in a trigger, at the fixed step. A trigger reports to the listeners of
/// the nearest node that has any, starting with its own and looking no higher than its <see cref="Body"/>.
/// </summary>
public interface IContactListener
{
    /// <summary>Also for what a trigger already overlaps when it is enabled, and for what it flew through.</summary>
    void OnContactEnter(Collider other) { }

    /// <summary>In every step after the one of the entry.</summary>
    void OnContactStay(Collider other) { }

    /// <summary>False when <see cref="OnContactStay"/> does nothing: a shot in a crowd stays in a dozen bodies at once.</summary>
    bool HearsStays => true;

    /// <summary>Also when the other collider was switched off; not when it was destroyed or the trigger switched off.</summary>
    void OnContactExit(Collider other) { }
}
