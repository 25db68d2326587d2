/*
 * Makes one-off GET and POST calls through the device's web client, passing each response through
 * one check so that callers receive only the body of a successful call.
 */
using System.Text;
using Newtonsoft.Json;
using Velmora.Engine.Diagnostics;
using Velmora.Engine.Platform;

namespace Velmora.Client.Net;

/// <summary>Plain requests to any address: no queue, no envelope and no alert. A failure is logged and thrown.</summary>
public static class NetworkUtility
{
    private static readonly Dictionary<string, string> JsonHeaders = new() { ["Content-Type"] = "application/json" };

    public static async Task<byte[]> HttpGet(string url)
    {
        using var body = new MemoryStream();
        // Checked before the stream is read, so whatever a failed download left in it is not
        // returned.
        Require(url, await Device.Current.Web.GetAsync(url, body));
        return body.ToArray();
    }

    public static async Task<T?> HttpPost<T>(string url, object? form)
    {
        // A null form sends an empty body, not the JSON text "null".
        var body = form is null ? [] : Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(form));
        var response = await Device.Current.Web.PostAsync(url, body, JsonHeaders);
        Require(url, response);
        return JsonConvert.DeserializeObject<T>(response.Text);
    }

    private static void Require(string url, WebResponse response)
    {
        if (response.IsSuccess)
            return;

        Log.Error($"{url}: {response.Error}");
        throw new IOException(response.Error);
    }
}
