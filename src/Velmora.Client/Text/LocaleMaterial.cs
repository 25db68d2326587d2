namespace Velmora.Client.Text;

/// <summary>The font of each language, as a label that is named after the language's code.</summary>
public sealed class LocaleMaterial : Component
{
    public const string Address = "Art/Fonts/LocaleMaterial.prefab";

    public Label[] datas = [];
}
