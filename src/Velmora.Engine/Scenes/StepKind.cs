namespace Velmora.Engine.Scenes;

/// <summary>The moments at which the engine calls a component. The first four recur every frame.</summary>
internal enum StepKind
{
    FixedStep,
    Update,
    LateUpdate,
    EndOfFrame,
    FirstFrame,
    Created,
    Enabled,
    Disabled,
    Destroyed,
    AncestorsChanged,
    ChildrenChanged,
}
