namespace Velmora.Core.NetTypes.Requests;

/// <summary>Changes the player's name.</summary>
public sealed class AuthRenameRequest : Request
{
    public string UserName { get; set; } = null!;
}
