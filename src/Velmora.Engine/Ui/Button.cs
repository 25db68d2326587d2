using R3;
using Velmora.Engine.Animation;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Ui;

/// <summary>A control that is clicked.</summary>
[NodeKey("button")]
public sealed class Button : Control, IClickHandler
{
    private readonly Subject<Unit> _clicked = new();

    /// <summary>The name of a method without parameters, on this node or one above it, that each click calls.</summary>
    public string calls = "";

    public Observable<Unit> WhenClicked => _clicked;

    /// <summary>Does what a click does, if the button would take one now.</summary>
    public void Click()
    {
        if (!IsInteractable)
            return;
        if (calls != "")
            new ClipEvent(0, calls, null).Send(Node);
        _clicked.OnNext(Unit.Default);
    }

    void IClickHandler.OnClick(PointerEvent pointer) => Click();

    protected override void OnDestroyed() => _clicked.OnCompleted();
}
