using System.Diagnostics.CodeAnalysis;
using Microsoft.AspNetCore.Http;

namespace Velmora.Server;

/// <summary>Ends a request with a problem answer. Whatever the request had changed is dropped.</summary>
/// <param name="key">One of <see cref="Errors"/>, for the player.</param>
/// <param name="detail">The reason, for a developer. Never a secret.</param>
internal sealed class Refusal(string key, string detail, int status = StatusCodes.Status400BadRequest)
    : Exception(detail)
{
    public string Key { get; } = key;

    public int Status { get; } = status;

    public static void Unless([DoesNotReturnIf(false)] bool condition, string key, string detail)
    {
        if (!condition)
            throw new Refusal(key, detail);
    }

    /// <summary>The row that a request named; refuses the request when there is none.</summary>
    public static T Known<T>(T? row, string what)
        where T : class => row ?? throw new Refusal(Errors.NotFound, $"There is no such {what}.");

    public static Refusal AccessDenied() =>
        new(Errors.AccessDenied, "The credentials are missing or wrong.", StatusCodes.Status403Forbidden);
}
