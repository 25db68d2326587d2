using System.Numerics;
using Velmora.Engine.Assets;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;
using Velmora.Testing;
using Velmora.Testing.Screens;

namespace Velmora.Screens;

/// <summary>
/// Pictures the look of one template or scene: widgets on a canvas, anything else in the meadow. The game's own
/// components are taken off first, because there are no services here for them to work with.
/// </summary>
internal sealed class TemplateScript(string address) : ScreenScript
{
    private const float NearestCamera = 12;
    private const float FarthestCamera = 40;

    protected override GameSetup Adjust(GameSetup setup) => setup with { StartsGame = false };

    protected override void Play()
    {
        var key = Addresses.IsTemplate(address) ? address : address + Addresses.Template;
        var template = AssetSystem.Current.Library.Get<Node>(key);
        var needsCanvas = template.GetComponent<UiRect>() is not null && template.GetComponent<Canvas>() is null;
        var parent = needsCanvas ? new Node("Canvas").AddComponent<Canvas>().Node : null;
        var copy = template.Clone(parent, RemoveGameComponents);
        copy.SetActive(true);

        if (Camera.Main is null)
        {
            var reach = copy.SelfAndDescendants().Max(node => node.Position.Length());
            Game.SetMeadowStage(Vector3.UnitY * 0.7f, Math.Clamp(reach * 6, NearestCamera, FarthestCamera));
        }
        Picture(Addresses.NameOf(key));
    }

    private static void RemoveGameComponents(Node copy)
    {
        foreach (var component in copy.GetComponentsInChildren<Component>(includeInactive: true))
        {
            if (component.GetType().Assembly != typeof(Node).Assembly)
                component.DestroyNow();
        }
    }
}
