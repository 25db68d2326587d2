namespace Velmora.Core.NetTypes.Requests;

/// <summary>Changes the player's portrait.</summary>
public sealed class AuthPortraitRequest : Request
{
    public string UserPortrait { get; set; } = null!;
}
