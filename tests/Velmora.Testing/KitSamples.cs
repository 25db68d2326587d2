/*
 * Spawns the kit's sample templates into the current scene. The gallery's list is filled from the
 * icon atlas at run time, so it follows the atlas's content.
 */
using Velmora.Engine.Assets;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;

namespace Velmora.Testing;

/// <summary>Opens the screens that show the kit.</summary>
public static class KitSamples
{
    public static Node OpenSample(this HeadlessGame game, string name) => game.Spawn($"UI/Kit/Samples/{name}");

    /// <summary>The gallery, with every icon in its list.</summary>
    public static Node OpenGallery(this HeadlessGame game)
    {
        var gallery = game.OpenSample("Gallery");
        var list = gallery.FindDescendant("Icons")!.RequireComponent<ScrollView>().Content.Node;
        foreach (var sprite in AssetSystem.Current.Library.Get<SpriteAtlas>("UI/Icons.spriteatlas").Sprites)
        {
            // Goes under the scroll view's content node, the part that scrolls.
            var icon = game.Spawn("UI/Kit/Icon", list);
            icon.RequireComponent<Image>().Sprite = sprite;
            icon.UiRect().SizeDelta = new(64);
        }
        // No frame has been stepped since the spawning; that is left to the caller.
        return gallery;
    }
}
