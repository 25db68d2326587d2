using System.Net;

namespace Velmora.Testing.Server;

/// <summary>The way to the real server, on which chosen requests can be answered badly or not at all.</summary>
public sealed class FaultyLine
{
    private readonly List<(string Path, int? Status, string Body)> _faults = [];

    /// <summary>The method and path of every request so far, as in "GET /DS.zip".</summary>
    public List<string> Requests { get; } = [];

    /// <summary>While set, the server gets every request and acts on it, but the game hears nothing back.</summary>
    public bool LosesAnswers { get; set; }

    /// <summary>For <see cref="GameSetup.Network"/>.</summary>
    public HttpMessageHandler To(HttpMessageHandler server) => new Handler(this) { InnerHandler = server };

    /// <summary>Answers the requests whose path contains this one. Without a status they get no answer.</summary>
    public void Break(string path = "", int? status = null, string body = "") => _faults.Add((path, status, body));

    public void Mend()
    {
        _faults.Clear();
        LosesAnswers = false;
    }

    private sealed class Handler(FaultyLine line) : DelegatingHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            var path = request.RequestUri!.AbsolutePath;
            lock (line.Requests)
                line.Requests.Add($"{request.Method} {path}");

            return line._faults.Find(fault => path.Contains(fault.Path, StringComparison.Ordinal)) switch
            {
                { Path: null } when line.LosesAnswers => LoseAnswer(request, cancel),
                { Path: null } => base.SendAsync(request, cancel),
                (_, { } status, var body) => Task.FromResult(
                    new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(body) }
                ),
                _ => throw new HttpRequestException("The line is dead."),
            };
        }

        private async Task<HttpResponseMessage> LoseAnswer(HttpRequestMessage request, CancellationToken cancel)
        {
            using var answer = await base.SendAsync(request, cancel);
            throw new HttpRequestException("The answer was lost.");
        }
    }
}
