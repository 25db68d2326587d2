namespace Velmora.Client.Services.Accounts;

/// <summary>The games service of the platform that the game runs on.</summary>
public interface IPlatformLogic
{
    /// <returns>The platform's id of the player; null when nobody is signed in there.</returns>
    Task<string?> Login();
}
