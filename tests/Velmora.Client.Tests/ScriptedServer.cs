/*
 * Answers HTTP calls from memory in place of a server, as the handler under an HttpClient.
 * SendAsync looks the path up in the answers that Refuse and Answer have set; both write to one
 * table, so the later call for a path wins. What was sent is kept in Requests, in order of
 * arrival.
 */
using System.Net;
using Newtonsoft.Json.Linq;
using Velmora.Core.Data;

namespace Velmora.Client.Tests;

/// <summary>Records requests and answers as told; by default with a bare envelope.</summary>
public sealed class ScriptedServer : HttpMessageHandler
{
    private readonly Dictionary<string, (int Status, string Body)> _answers = [];

    public bool IsDown { get; set; }
    public List<(string Path, JObject Body, bool HasToken)> Requests { get; } = [];
    public string[] Paths => [.. Requests.Select(request => request.Path)];

    public void Refuse(string path, int status, string body) => _answers[path] = (status, body);

    public void Answer(string path, object members) => _answers[path] = (200, Envelope(members));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        // Thrown before anything is recorded, so calls made while down do not show in Requests.
        if (IsDown)
            throw new HttpRequestException("Nobody home");

        // The path has no query in it, so calls that differ only there or in their method share an
        // answer.
        var path = request.RequestUri!.AbsolutePath;
        var sent = request.Content is { } content ? JObject.Parse(await content.ReadAsStringAsync(cancel)) : [];
        Requests.Add((path, sent, request.Headers.Contains("AccessToken")));

        var (status, body) = _answers.GetValueOrDefault(path, (200, Envelope(new { })));
        return new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(body) };
    }

    private static string Envelope(object members)
    {
        var answer = JObject.FromObject(members);
        // Fills in the time only where the members bring none, so a test can set its own.
        answer["ServerTime"] ??= TimeUtils.UtcNow;
        return answer.ToString();
    }
}
