/*
 * Sends HTTP requests through one shared client and turns the outcome into a WebResponse. Each
 * request method hands SendAsync two functions, one that makes the request and one that reads the
 * body of a successful answer. SendAsync runs them on a worker under one cancellation source, the
 * silence timer, and maps the usual network failures to a result instead of throwing. Copy
 * restarts that timer after each chunk, so a long download lasts as long as data keeps coming.
 */
using System.Net.NetworkInformation;

namespace Velmora.Engine.Platform;

/// <summary>HTTP requests. They run on workers, always end within the time-out, and report failure as a result.</summary>
public sealed class Web(HttpMessageHandler handler) : IDisposable
{
    /// <summary>
    /// The client's own time-out is switched off, which leaves the silence timer in SendAsync as
    /// the only clock.
    /// </summary>
    private readonly HttpClient _client = new(handler) { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>The longest that the server may stay silent, before its answer or in the middle of a download.</summary>
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(15);

    /// <summary>Whether there is a network to reach an address by. This machine itself can always be reached.</summary>
    public static bool HasRouteTo(string url) =>
        (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsLoopback)
        || NetworkInterface.GetIsNetworkAvailable();

    public Task<WebResponse> HeadAsync(string url) => SendAsync(() => new(HttpMethod.Head, url), ReadText);

    public Task<WebResponse> GetAsync(string url) => SendAsync(() => new(HttpMethod.Get, url), ReadText);

    /// <summary>Writes the body to a stream instead of reading it as text.</summary>
    public Task<WebResponse> GetAsync(string url, Stream body) =>
        SendAsync(
            () => new(HttpMethod.Get, url),
            async (content, silence) =>
            {
                // The stream stays open for the caller. If the line breaks midway, it keeps the
                // chunks already written.
                await Copy(content, body, silence, received: null);
                return "";
            }
        );

    public Task<WebResponse> PostAsync(string url, byte[] body, IReadOnlyDictionary<string, string> headers) =>
        SendAsync(
            () =>
            {
                var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(body) };
                foreach (var (name, value) in headers)
                {
                    // Request headers refuse names that belong to the content, such as
                    // Content-Type, and return false; those go on the content instead.
                    if (!request.Headers.TryAddWithoutValidation(name, value))
                        request.Content.Headers.TryAddWithoutValidation(name, value);
                }
                return request;
            },
            ReadText
        );

    /// <summary>The file is replaced only by a whole download.</summary>
    /// <param name="received">Told the bytes received so far, on a worker.</param>
    public Task<WebResponse> DownloadAsync(string url, string path, Action<long>? received = null) =>
        SendAsync(
            () => new(HttpMethod.Get, url),
            async (content, silence) =>
            {
                // Collected in memory first: a broken copy throws before the file is touched.
                using var whole = new MemoryStream();
                await Copy(content, whole, silence, received);
                // GetBuffer avoids a copy but may be longer than what was written, hence the cut
                // at Length.
                SafeFile.Write(path, whole.GetBuffer().AsSpan(0, (int)whole.Length));
                return "";
            }
        );

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// Nothing restarts the timer here, so headers and text together must arrive within one span of
    /// LongestSilence.
    /// </summary>
    private static Task<string> ReadText(HttpContent content, CancellationTokenSource silence) =>
        content.ReadAsStringAsync(silence.Token);

    private static async Task Copy(
        HttpContent content,
        Stream target,
        CancellationTokenSource silence,
        Action<long>? received
    )
    {
        await using var source = await content.ReadAsStreamAsync(silence.Token);
        var buffer = new byte[64 * 1024];
        var total = 0L;
        while (await source.ReadAsync(buffer, silence.Token) is > 0 and var count)
        {
            target.Write(buffer, 0, count);
            // Counts the 15 seconds afresh from this chunk: a download of a minute passes if no
            // gap reaches them.
            silence.CancelAfter(LongestSilence);
            // Reports the running total, not the chunk: chunks of 1000 and 500 bytes give 1000,
            // then 1500.
            received?.Invoke(total += count);
        }
    }

    private Task<WebResponse> SendAsync(
        Func<HttpRequestMessage> makeRequest,
        Func<HttpContent, CancellationTokenSource, Task<string>> readBody
    ) =>
        Workers.Run(async () =>
        {
            using var silence = new CancellationTokenSource(LongestSilence);
            try
            {
                // Made inside the try, so that a malformed address becomes a result as well.
                using var request = makeRequest();
                // Returns once the headers are in, which lets readBody stream the body instead of
                // having the client buffer it first.
                using var response = await _client.SendAsync(
                    request,
                    HttpCompletionOption.ResponseHeadersRead,
                    silence.Token
                );
                var status = (int)response.StatusCode;
                // An error's body is read as text whatever the caller asked for, so an error page
                // never lands in a download's file or stream.
                var outcome = response.IsSuccessStatusCode
                    ? new WebResponse(WebResult.Success, status) { Text = await readBody(response.Content, silence) }
                    : new WebResponse(WebResult.StatusError, status, $"HTTP {status} {response.ReasonPhrase}")
                    {
                        Text = await ReadText(response.Content, silence),
                    };
                // .NET keeps content headers such as Content-Type apart, so both sets are joined
                // here.
                return outcome with
                {
                    Headers = response
                        .Headers.Concat(response.Content.Headers)
                        .ToDictionary(
                            header => header.Key,
                            header => string.Join(", ", header.Value),
                            StringComparer.OrdinalIgnoreCase
                        ),
                };
            }
            catch (OperationCanceledException)
            {
                return new WebResponse(WebResult.ConnectionError, 0, "The request timed out.");
            }
            catch (Exception exception)
                when (exception
                        is HttpRequestException
                            or IOException
                            or UriFormatException
                            or InvalidOperationException
                            or NotSupportedException
                )
            {
                // The status is 0 even if headers had come: a 200 whose body breaks off ends here.
                return new WebResponse(WebResult.ConnectionError, 0, exception.Message);
            }
        });
}
