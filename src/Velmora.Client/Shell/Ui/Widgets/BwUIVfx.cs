using Velmora.Engine.Particles;
using Velmora.Engine.Rendering;

namespace Velmora.Client.Shell.Ui.Widgets;

/// <summary>Keeps the particle effects below it in their popup's layer and order.</summary>
public sealed class BwUIVfx : PopupSortedRenderers
{
    protected override IEnumerable<Renderer> Collect(Canvas rootCanvas)
    {
        var emitters = GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
        emitters.ForEach(emitter => emitter.sortingLayer = rootCanvas.SortingLayer);
        return emitters;
    }
}
