namespace Velmora.Client.Data.Entities;

/// <summary>A kind of sign-in that is linked to the account.</summary>
public sealed class AccountLinkModel : ModelCollectionItem<AuthType>
{
    public override bool IsValid => Id.Value == AuthType.Firebase;
}
