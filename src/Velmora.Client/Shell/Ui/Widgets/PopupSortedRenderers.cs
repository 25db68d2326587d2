using Velmora.Engine.Rendering;

namespace Velmora.Client.Shell.Ui.Widgets;

/// <summary>Makes the sorting orders of renderers count from that of the popup that they are in.</summary>
public abstract class PopupSortedRenderers : Component
{
    protected abstract IEnumerable<Renderer> Collect(Canvas rootCanvas);

    protected override void OnCreated()
    {
        if (GetComponentInParent<Canvas>()?.Root is not { } root)
            return;

        var renderers = Collect(root).Select(renderer => (Renderer: renderer, Order: renderer.sortingOrder)).ToList();
        root.GetComponent<BwPopup>()
            ?.SortingOrder.Subscribe(order =>
                renderers.ForEach(each => each.Renderer.sortingOrder = order + each.Order)
            )
            .AddTo(this);
    }
}
