namespace Velmora.Client.Cats.Roster;

/// <summary>A cell of the roster. It and its button are named after their cat, which is how the tutorials find them.</summary>
public sealed class CatInventoryItem : CatCell
{
    protected override void Refresh()
    {
        Node.Name = $"{nameof(CatInventoryItem)}_{Data.Id.Value}";
        BTN_Info.Node.Name = Data.Id.Value;
        base.Refresh();
    }
}
