/*
 * Runs a client's request through the pipeline in memory by copying it into an HttpContext,
 * awaiting the pipeline and copying the result back. The answer collects in a MemoryStream, so the
 * response is complete when it is returned.
 */
using System.Net;
using Microsoft.AspNetCore.Http;

namespace Velmora.Server.Http;

/// <summary>Hands an HTTP client's requests straight to the server's pipeline.</summary>
internal sealed class InProcessHandler(RequestDelegate pipeline) : HttpMessageHandler
{
    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        // The address must be absolute, because Scheme and Authority throw on a relative one.
        var address = request.RequestUri!;
        var answer = new MemoryStream();
        var context = new DefaultHttpContext
        {
            Request =
            {
                Method = request.Method.Method,
                Scheme = address.Scheme,
                Host = new HostString(address.Authority),
                Path = PathString.FromUriComponent(address),
                Body = request.Content?.ReadAsStream(cancellationToken) ?? Stream.Null,
            },
            Response = { Body = answer },
        };
        // Content headers such as Content-Type are kept apart in request.Content and are not
        // copied.
        foreach (var (name, values) in request.Headers)
            context.Request.Headers[name] = values.ToArray();

        await pipeline(context).ConfigureAwait(false);

        // GetBuffer avoids a copy but may be longer than the data, so the written length bounds
        // it.
        var response = new HttpResponseMessage((HttpStatusCode)context.Response.StatusCode)
        {
            RequestMessage = request,
            Content = new ByteArrayContent(answer.GetBuffer(), 0, (int)answer.Length),
        };
        foreach (var (name, values) in context.Response.Headers)
        {
            // The response's own collection rejects content headers such as Content-Type by
            // returning false; those go to Content instead.
            if (!response.Headers.TryAddWithoutValidation(name, values.ToString()))
                response.Content.Headers.TryAddWithoutValidation(name, values.ToString());
        }
        return response;
    }
}
