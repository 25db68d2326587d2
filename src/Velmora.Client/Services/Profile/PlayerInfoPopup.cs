namespace Velmora.Client.Services.Profile;

/// <summary>The player's profile.</summary>
public sealed class PlayerInfoPopup : BwPopup<PlayerInfoPopup>;
