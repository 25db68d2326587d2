namespace Velmora.Client.Shell.Ui.Popups;

/// <summary>Names the template of a popup class: "UI/Popup/" or "UI/Town/", the class's name and ".prefab".</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class PopupAttribute(string assetPath) : Attribute
{
    public string AssetPath { get; } = assetPath;
}
