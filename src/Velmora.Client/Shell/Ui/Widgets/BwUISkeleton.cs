using Velmora.Engine.Animation;
using Velmora.Engine.Rendering;

namespace Velmora.Client.Shell.Ui.Widgets;

/// <summary>Keeps the figure on its node in its popup's order.</summary>
public sealed class BwUISkeleton : PopupSortedRenderers
{
    protected override IEnumerable<Renderer> Collect(Canvas rootCanvas) => [RequireComponent<Figure>()];
}
