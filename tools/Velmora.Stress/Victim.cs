using System.Text.Json;
using R3;
using Velmora.Client.Data;
using Velmora.Client.Net;
using Velmora.Core.NetTypes;
using Velmora.Testing;
using Velmora.Testing.Stress;

namespace Velmora.Stress;

/// <summary>The process that gets killed: a monkey on a lasting profile, which writes a line around every request.</summary>
internal sealed class Victim
{
    /// <summary>These read or change no account that the client's model stands for.</summary>
    private static readonly string[] Anonymous =
    [
        Endpoints.AuthHello.Path,
        Endpoints.AuthSignup.Path,
        Endpoints.AuthLoadaccount.Path,
    ];

    private readonly Lock _gate = new();
    private readonly HeadlessGame _game;
    private readonly Monkey _monkey;
    private Testimony _said;
    private NetworkStub? _watched;
    private bool _wasAnswered;

    public Victim(string folder, int seed, DateTime time)
    {
        _said = new(time);
        var setup = new GameSetup
        {
            Folder = folder,
            Seed = seed,
            StartTime = time,
            Network = server => new Witness(this) { InnerHandler = server },
        };
        _monkey = new Monkey(setup, new Coverage(), breaksLine: false);
        _game = _monkey.Game;
        _game.Stepped += Watch;
    }

    /// <summary>Ends by itself only if its killer has gone.</summary>
    public int Play()
    {
        _monkey.Play(10_000);
        return 1;
    }

    private void Watch()
    {
        if (_game.Resolve<NetworkLogic>().UserID is var account && account != _said.Account)
            Say(_ => new(default, account));

        if (_game.Resolve<NetworkStub>() is var api && api == _watched)
            return;

        // A restart brings new services, which know nothing of an answer that came while the old ones quit.
        (_watched, _wasAnswered) = (api, false);
        api.IsNetworkProcessing.Where(isBusy => !isBusy && _wasAnswered).Subscribe(_ => SayHoldings());
    }

    private void SayHoldings()
    {
        _wasAnswered = false;
        var user = _game.Resolve<ModelContainer>().User;
        Say(_ => new(default, user.Id.Value, Holdings.Of(user)));
    }

    private void Say(Func<Testimony, Testimony> change)
    {
        lock (_gate)
        {
            _said = change(_said) with { Time = _game.Clock.UtcNow };
            Console.WriteLine(JsonSerializer.Serialize(_said));
        }
    }

    private sealed class Witness(Victim victim) : DelegatingHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancel
        )
        {
            if (request.Method != HttpMethod.Post || Anonymous.Contains(request.RequestUri!.AbsolutePath))
                return await base.SendAsync(request, cancel);

            victim.Say(said => said with { IsAsking = true });
            var answer = await base.SendAsync(request, cancel);
            victim._wasAnswered = answer.IsSuccessStatusCode;
            return answer;
        }
    }
}
