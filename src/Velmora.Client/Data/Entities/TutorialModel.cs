namespace Velmora.Client.Data.Entities;

/// <summary>A tutorial step. Being in the player's collection is what marks it complete.</summary>
public sealed class TutorialModel : ModelCollectionItem<string>
{
    public override bool IsValid => true;
}
