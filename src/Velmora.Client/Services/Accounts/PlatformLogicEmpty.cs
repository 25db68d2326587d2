namespace Velmora.Client.Services.Accounts;

/// <summary>A platform without a games service.</summary>
public sealed class PlatformLogicEmpty : IPlatformLogic
{
    public Task<string?> Login() => Task.FromResult<string?>(null);
}
