using Velmora.Engine.Assets;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;

namespace Velmora.Testing;

/// <summary>Opens the screens that show the kit.</summary>
public static class KitSamples
{
    public static Node Open(string name) => Make($"UI/Kit/Samples/{name}.prefab", parent: null);

    /// <summary>The gallery, with every icon in its list.</summary>
    public static Node OpenGallery()
    {
        var gallery = Open("Gallery");
        var list = gallery.FindDescendant("Icons")!.RequireComponent<ScrollView>().Content.Node;
        foreach (var sprite in AssetSystem.Current.Library.Get<SpriteAtlas>("UI/Icons.spriteatlas").Sprites)
        {
            var icon = Make("UI/Kit/Icon.prefab", list);
            icon.RequireComponent<Image>().Sprite = sprite;
            icon.UiRect().SizeDelta = new(64);
        }
        return gallery;
    }

    private static Node Make(string address, Node? parent) =>
        AssetSystem.Current.Library.Get<Node>(address).Clone(parent);
}
