using System.Diagnostics.CodeAnalysis;
using System.Text;
using Newtonsoft.Json;
using Velmora.Client.Analytics;
using Velmora.Client.Data.Mapping;
using Velmora.Core.NetTypes.Requests;
using Velmora.Engine.Platform;

namespace Velmora.Client.Net;

/// <summary>
/// The transport to the game server. Calls run one at a time in the order posted, and what was played offline goes
/// up first. An answer is in the model, and a failure is reported, before the caller resumes.
/// </summary>
public sealed partial class NetworkStub(
    Config config,
    ModelContainer model,
    StaticModel staticModel,
    ModelMapper mapper,
    Logger<NetworkStub> logger,
    AnalyticsLogic analytics
)
{
    private readonly ReactiveProperty<bool> _isNetworkProcessing = new();
    private readonly Subject<Unit> _whenNetworkSuccess = new();
    private readonly Subject<NetworkException> _whenNetworkFailure = new();
    private readonly Queue<Func<Task>> _requestQueue = [];

    /// <summary>The server's clock minus the device's, as of the last answer.</summary>
    public static TimeSpan ServerTimeDiff { get; internal set; }

    /// <summary>An event, not a stream: a change set that cannot be applied must fail its call, and a stream only logs.</summary>
    public event Action<ChangesDto>? WhenApplyChanges;

    /// <summary>True from the first of a row of calls to the end of the last.</summary>
    public ReadOnlyReactiveProperty<bool> IsNetworkProcessing => _isNetworkProcessing;

    /// <summary>Fires for every answer, and for every call that tolerated getting none.</summary>
    public Observable<Unit> WhenNetworkSuccess => _whenNetworkSuccess;
    public Observable<NetworkException> WhenNetworkFailure => _whenNetworkFailure;

    public string? AccessToken => model.IsInitialized ? model.User.AccessToken.Value : null;
    public bool HasAccessToken => !string.IsNullOrEmpty(AccessToken);

    /// <summary>Whether a request would be sent at all. The server may still not answer it.</summary>
    public bool IsOnline => !config.SimulateOffline && Web.HasRouteTo(config.ServerUrl);

    /// <summary>Has a failure shown to the player, also one of a rule that stood in for the server.</summary>
    internal void Report(NetworkException failure) => _whenNetworkFailure.OnNext(failure);

    private static NetworkException ToFailure(string path, WebResponse response)
    {
        if (response.Status == 403)
            return new AccessDenied { IsDefinite = ReadProblemTitle(response.Text) is not null };
        if (response.Status == 503)
            return new ServiceMaintenance();

        var title = ReadProblemTitle(response.Text);
        return new ServerError(title ?? response.Error, $"{path}: {response.Error}; {response.Text}")
        {
            // Without a title the refusal may be a proxy's; a time-out and a rate limit say nothing of the request.
            IsDefinite = title is not null && response.Status is >= 400 and < 500 and not (408 or 429),
        };
    }

    private static string? ReadProblemTitle(string body)
    {
        try
        {
            return WireJson.Read<Problem>(body)?.Title;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private Task<TResponse?> Post<TRequest, TResponse>(Endpoint<TRequest, TResponse> endpoint, TRequest request)
        where TRequest : Request
        where TResponse : Response
    {
        var outcome = new TaskCompletionSource<TResponse?>();
        _requestQueue.Enqueue(async () =>
        {
            var call = UploadAndPost(endpoint, request);
            await ((Task)call).ConfigureAwait(
                ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext
            );

            // The caller resumes inside this line, so a call that it posts next joins the same row.
            outcome.SetFromTask(call);
        });

        if (!_isNetworkProcessing.Value)
            Process().Forget();
        return outcome.Task;
    }

    private async Task Process()
    {
        _isNetworkProcessing.Value = true;
        while (_requestQueue.TryDequeue(out var call))
            await call();
        _isNetworkProcessing.Value = false;
    }

    private async Task<TResponse?> UploadAndPost<TRequest, TResponse>(
        Endpoint<TRequest, TResponse> endpoint,
        TRequest request
    )
        where TRequest : Request
        where TResponse : Response
    {
        var uploadsFirst = HasAccessToken && request is not (AuthHelloRequest or AdventureSyncRequest);
        if (uploadsFirst && !await CheckAdventureSync(endpoint.AcceptOffline))
            return null;
        return await ProcessPost(endpoint, request);
    }

    private async Task<TResponse?> ProcessPost<TRequest, TResponse>(
        Endpoint<TRequest, TResponse> endpoint,
        TRequest request
    )
        where TRequest : Request
        where TResponse : Response
    {
        var path = endpoint.Path;
        analytics.PrepareNetworkRequest(path);
        logger.Info($"[Network] Requesting {path}..");

        var response = await Send(path, request, endpoint.Auth);
        if (response.Result == WebResult.ConnectionError)
        {
            if (!endpoint.AcceptOffline)
                FailAndThrow(path, new FailedToReach(response.Error, $"{path}: {response.Error}"));
            _whenNetworkSuccess.OnNext(Unit.Default);
            return null;
        }
        if (!response.IsSuccess)
            FailAndThrow(path, ToFailure(path, response));

        analytics.SuccessNetworkRequest(path);
        var answer = ReadAnswer<TResponse>(path, response.Text);
        ServerTimeDiff = answer.ServerTime - TimeUtils.UtcNow;
        mapper.Maintenance.Map(answer.Maintenance, staticModel.Maintenance);
        if (answer.Changes is { } changes)
            WhenApplyChanges?.Invoke(changes);
        _whenNetworkSuccess.OnNext(Unit.Default);
        return answer;
    }

    private Task<WebResponse> Send(string path, Request request, bool auth)
    {
        if (!IsOnline)
        {
            var reason = config.SimulateOffline
                ? "Can't connect to server! (Offline simulation)"
                : "E_Connection_Unstable";
            return Task.FromResult(new WebResponse(WebResult.ConnectionError, 0, reason));
        }

        var headers = new Dictionary<string, string>
        {
            ["Content-Type"] = "application/json",
            ["Accept"] = "application/json",
            [WireJson.DeviceIdHeader] = Device.Current.Id,
        };
        if (auth && HasAccessToken)
            headers[WireJson.AccessTokenHeader] = AccessToken!;

        analytics.RequestNetworkRequest(path);
        return Device.Current.Web.PostAsync(
            config.ServerUrl + path,
            Encoding.UTF8.GetBytes(WireJson.Write(request)),
            headers
        );
    }

    private TResponse ReadAnswer<TResponse>(string path, string body)
        where TResponse : Response
    {
        TResponse? answer = null;
        try
        {
            answer = WireJson.Read<TResponse>(body);
        }
        catch (Exception error)
        {
            FailAndThrow(path, new NetworkException(error.Message));
        }

        // Taken for an answer, a body without the server's time would set the game's clock to the year 1.
        if (answer is null || answer.ServerTime == default)
            FailAndThrow(path, new NetworkException("E_Unknown", $"{path}: the answer has no envelope"));
        return answer;
    }

    [DoesNotReturn]
    private void FailAndThrow(string path, NetworkException failure)
    {
        analytics.FailNetworkRequest(path, failure.Text);
        Report(failure);
        throw failure;
    }

    /// <summary>The body of a refused call.</summary>
    private sealed record Problem(string? Title);
}
