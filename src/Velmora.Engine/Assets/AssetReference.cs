namespace Velmora.Engine.Assets;

/// <summary>The address of an asset that is loaded when it is needed, not with the template that names it.</summary>
public readonly record struct AssetReference(string Key)
{
    public bool IsSet => !string.IsNullOrEmpty(Key);
}
