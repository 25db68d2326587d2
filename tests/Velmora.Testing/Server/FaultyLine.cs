using System.Net;

namespace Velmora.Testing.Server;

/// <summary>The way to the real server, on which chosen requests can be answered badly or not at all.</summary>
public sealed class FaultyLine
{
    private readonly List<(string Path, int? Status, string Body)> _faults = [];

    /// <summary>The method and path of every request so far, as in "GET /DS.zip".</summary>
    public List<string> Requests { get; } = [];

    /// <summary>For <see cref="GameSetup.Network"/>.</summary>
    public HttpMessageHandler To(HttpMessageHandler server) => new Handler(this) { InnerHandler = server };

    /// <summary>Answers the requests whose path contains this one. Without a status they get no answer.</summary>
    public void Break(string path = "", int? status = null, string body = "") => _faults.Add((path, status, body));

    public void Mend() => _faults.Clear();

    private sealed class Handler(FaultyLine line) : DelegatingHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            var path = request.RequestUri!.AbsolutePath;
            lock (line.Requests)
                line.Requests.Add($"{request.Method} {path}");

            return line._faults.Find(fault => path.Contains(fault.Path, StringComparison.Ordinal)) switch
            {
                { Path: null } => base.SendAsync(request, cancel),
                (_, { } status, var body) => Task.FromResult(
                    new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(body) }
                ),
                _ => throw new HttpRequestException("The line is dead."),
            };
        }
    }
}
