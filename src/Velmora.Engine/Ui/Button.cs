using System.Reflection;
using R3;
using Velmora.Engine.Diagnostics;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Ui;

/// <summary>A control that is clicked.</summary>
[NodeKey("button")]
public sealed class Button : Control, IClickHandler
{
    private readonly Subject<Unit> _clicked = new();

    /// <summary>The name of a public method without parameters, on this node or one above it, that each click calls.</summary>
    public string calls = "";

    public Observable<Unit> WhenClicked => _clicked;

    /// <summary>Does what a click does, if the button would take one now.</summary>
    public void Click()
    {
        if (!IsInteractable)
            return;
        if (calls != "")
            CallMethod();
        _clicked.OnNext(Unit.Default);
    }

    void IClickHandler.OnClick(PointerEvent pointer) => Click();

    protected override void OnDestroyed() => _clicked.OnCompleted();

    private void CallMethod()
    {
        for (var node = Node; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component.GetType().GetMethod(calls, Type.EmptyTypes) is not { } method)
                    continue;
                method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, null, null);
                return;
            }
        }
        Log.Error($"{this} calls {calls}, but no component on or above its node has that method.");
    }
}
