/*
 * Posts typed requests as JSON and carries one account's credentials between calls. SignUp stores
 * the id and secret, LogIn trades them for an access token, and Post attaches that token from then
 * on. Call adds typing and errors on top of Post.
 */
using System.Text;
using Velmora.Core.NetTypes;
using Velmora.Core.NetTypes.Responses;

namespace Velmora.Testing.Server;

/// <summary>Calls the game server's endpoints as one account, without the game around it.</summary>
public sealed class ApiClient(HttpClient http)
{
    public string UserId { get; set; } = "";
    public string Secret { get; set; } = "";
    public string? AccessToken { get; set; }

    public async Task<UserDto> SignUp(string name)
    {
        var account = await Call(Endpoints.AuthSignup, new() { UserName = name }).ConfigureAwait(false);
        (UserId, Secret) = (account.UserId, account.Secret);
        return (await LogIn().ConfigureAwait(false)).User;
    }

    /// <summary>
    /// Needs UserId and Secret, set by SignUp or by the caller, and replaces any earlier token.
    /// </summary>
    public async Task<AuthLoginResponse> LogIn()
    {
        var login = await Call(Endpoints.AuthLogin, new() { UserId = UserId, Secret = Secret }).ConfigureAwait(false);
        AccessToken = login.User.AccessToken;
        return login;
    }

    /// <exception cref="HttpRequestException">The call was refused; the message is the problem.</exception>
    public async Task<TResponse> Call<TRequest, TResponse>(Endpoint<TRequest, TResponse> endpoint, TRequest request)
        where TRequest : Request
        where TResponse : Response
    {
        var (status, body) = await Post(endpoint.Path, WireJson.Write(request)).ConfigureAwait(false);
        // Only 200 counts as success; a 204, for instance, would throw as well.
        return status == 200
            ? WireJson.Read<TResponse>(body)!
            : throw new HttpRequestException($"{endpoint.Path}: {status} {body}");
    }

    /// <summary>
    /// Returns refusals as a status and raw body instead of throwing, which suits callers that want
    /// to examine them.
    /// </summary>
    public async Task<(int Status, string Body)> Post(string path, string body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path);
        request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        // Before the first login there is no token, and the header is left out.
        if (AccessToken is not null)
            request.Headers.Add(WireJson.AccessTokenHeader, AccessToken);
        using var response = await http.SendAsync(request).ConfigureAwait(false);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync().ConfigureAwait(false));
    }
}
