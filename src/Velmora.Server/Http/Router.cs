/*
 * Routes each HTTP request: GET and HEAD go to the content files, a POST becomes a Call for the
 * Api, and other methods are refused. HandleAsync is the entry for both the socket host and the
 * in-process handler. Code below it reports expected failures by throwing a Refusal, which the
 * catch blocks turn into a JSON problem; unexpected ones go to OnError and become a plain 500.
 */
using System.Text;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;

namespace Velmora.Server.Http;

/// <summary>The HTTP side of the server: downloads, the body of a call, and answers and problems as JSON.</summary>
internal sealed class Router(ServerOptions options, ContentFiles content, Api api)
{
    /// <summary>
    /// This is 1,048,576 bytes; a body of exactly that size is accepted.
    /// </summary>
    private const int MaxBodyBytes = 1 << 20;

    public async Task HandleAsync(HttpContext context)
    {
        try
        {
            var request = context.Request;
            if (HttpMethods.IsGet(request.Method) || HttpMethods.IsHead(request.Method))
            {
                await content.ServeAsync(context);
                return;
            }
            if (!HttpMethods.IsPost(request.Method))
                throw new Refusal(Errors.InvalidRequest, "Calls are posted.", StatusCodes.Status405MethodNotAllowed);

            // Without the header the access token is null. Origin is built from the scheme and
            // host of this request, so it follows the address the caller used.
            var call = new Call(
                request.Path.Value ?? "",
                await ReadBodyAsync(request),
                request.Headers[WireJson.AccessTokenHeader],
                $"{request.Scheme}://{request.Host}"
            );
            // Answer finishes and the record is serialised before any byte is written, so a
            // failure in either can still be sent as a problem.
            await WriteAsync(context.Response, StatusCodes.Status200OK, api.Answer(call));
        }
        catch (Refusal refusal)
        {
            await WriteProblemAsync(context.Response, refusal.Status, refusal.Key, refusal.Message);
        }
        catch (BadHttpRequestException broken)
        {
            await WriteProblemAsync(context.Response, broken.StatusCode, Errors.InvalidRequest, broken.Message);
        }
        catch (Exception gone) when (gone is OperationCanceledException or ConnectionResetException)
        {
            // The caller has gone or the request was cancelled, so no answer is written and
            // OnError is not told.
            context.Abort();
        }
        catch (Exception fault)
        {
            // The exception itself goes only to OnError; the client gets a fixed text.
            options.OnError(fault);
            await WriteProblemAsync(
                context.Response,
                StatusCodes.Status500InternalServerError,
                Errors.Internal,
                "The server failed."
            );
        }
    }

    /// <summary>
    /// Waits until the whole body is buffered and decodes it once, so a UTF-8 character split
    /// between two reads stays intact.
    /// </summary>
    private static async Task<string> ReadBodyAsync(HttpRequest request)
    {
        while (true)
        {
            var read = await request.BodyReader.ReadAsync();
            var isOversized = read.Buffer.Length > MaxBodyBytes;
            // Decoded before AdvanceTo, after which the buffer may no longer be used.
            var body = read.IsCompleted && !isOversized ? Encoding.UTF8.GetString(read.Buffer) : null;
            // Until the body is complete, nothing is consumed but all of it is marked as examined.
            // The next read then waits for new data and returns the old bytes with it: 300 KB
            // followed by 200 KB shows as 500 KB, which keeps the size check a check of the total.
            request.BodyReader.AdvanceTo(
                read.IsCompleted || isOversized ? read.Buffer.End : read.Buffer.Start,
                read.Buffer.End
            );
            if (isOversized)
                throw new Refusal(
                    Errors.InvalidRequest,
                    "The body is too large.",
                    StatusCodes.Status413PayloadTooLarge
                );
            if (body is not null)
                return body;
        }
    }

    private static Task WriteProblemAsync(HttpResponse response, int status, string title, string detail) =>
        WriteAsync(response, status, new { title, detail });

    private static async Task WriteAsync(HttpResponse response, int status, object record)
    {
        // Content-Length counts bytes, not characters, so the text is encoded first: an é takes
        // two.
        var body = Encoding.UTF8.GetBytes(WireJson.Write(record));
        response.StatusCode = status;
        response.ContentType = "application/json; charset=utf-8";
        response.ContentLength = body.Length;
        await response.Body.WriteAsync(body);
    }
}
