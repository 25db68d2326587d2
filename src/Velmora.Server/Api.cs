/*
 * Builds a table from endpoint path to handler once, in the constructor, and answers calls from
 * it. Answer finds the route, checks for maintenance, runs the route and stamps the response with
 * the time and the maintenance window. The routes differ in what surrounds the handler: Map finds
 * the player by access token and saves afterwards, MapAnonymous gives only a rule context, and
 * MapCheat is Map with a check of the debugging option. Refusals leave as exceptions, so none of
 * the later steps run.
 */
using Microsoft.AspNetCore.Http;
using Velmora.Server.Features;
using Velmora.Server.Http;
using Velmora.Server.Players;
using Velmora.Server.Rankings;
using Velmora.Server.Runs;
using Velmora.Server.Storage;

namespace Velmora.Server;

/// <summary>Maps each endpoint to its handler, and wraps every call in one transaction and the shared envelope.</summary>
internal sealed class Api
{
    /// <summary>
    /// Keyed by path. Add throws on a path that is already there, so mapping two endpoints to one
    /// path fails when the server is constructed, not when a call comes in.
    /// </summary>
    private readonly Dictionary<string, Func<Call, DateTime, Response>> _routes = [];
    private readonly ServerOptions _options;
    private readonly ContentFiles _content;
    private readonly AccountStore _store;

    // Only drawn from inside a transaction, and those run one at a time.
    private readonly SeededRandom _random;

    public Api(ServerOptions options, ContentFiles content, AccountStore store)
    {
        (_options, _content, _store) = (options, content, store);
        // A configured seed makes the draws repeatable, as long as the calls arrive in the same
        // order, because all calls share this one generator.
        _random = options.Seed is { } seed ? new SeededRandom(seed) : SeededRandom.CreateUnpredictable();
        // Rivals is built from the sheets at the first use of the lazy value and then kept, so it
        // does not follow later changes of the Sheets property.
        var rankings = new RankingHandler(store, new Lazy<Rivals>(() => new Rivals(content.Sheets)));
        var accounts = new AccountHandler(store);

        // Added directly, so it runs without a transaction or a player.
        _routes.Add(Endpoints.AuthHello.Path, Hello);
        // These three are reached without an access token.
        MapAnonymous(Endpoints.AuthSignup, accounts.Signup);
        MapAnonymous(Endpoints.AuthLogin, accounts.Login);
        MapAnonymous(Endpoints.AuthLoadaccount, accounts.Load);
        Map(Endpoints.AuthLinkaccount, accounts.Link);
        Map(Endpoints.AuthRename, ProfileHandler.Rename);
        Map(Endpoints.AuthPortrait, ProfileHandler.ChangePortrait);
        Map(Endpoints.AuthPushtoken, ProfileHandler.SetPushToken);
        Map(Endpoints.AdventureTutorial, ProfileHandler.CompleteTutorial);

        Map(Endpoints.AdventureEnter, RunHandler.Enter);
        Map(Endpoints.AdventureDaily, RunHandler.EnterDungeon);
        Map(Endpoints.AdventureResult, RunHandler.Finish);
        Map(Endpoints.AdventureWheel, RewardWheel.Spin);
        Map(Endpoints.AdventureSync, UploadHandler.Upload);

        Map(Endpoints.BuildingUpgrade, BuildingHandler.Upgrade);
        Map(Endpoints.BuildingCollect, BuildingHandler.Collect);
        Map(Endpoints.CatUpgrade, CatHandler.Upgrade);
        Map(Endpoints.TalentUnlock, CatHandler.UnlockTalent);
        Map(Endpoints.TalentUpgrade, CatHandler.UpgradeTalent);
        Map(Endpoints.CatAssign, DeckHandler.Assign);

        Map(Endpoints.PurchasePurchase, ShopHandler.Purchase);
        Map(Endpoints.PurchaseCatalog, ShopHandler.Recruit);
        Map(Endpoints.PurchaseExchange, ShopHandler.Exchange);
        Map(Endpoints.AuthDailyreward, ClaimHandler.ClaimCalendar);
        Map(Endpoints.ChapterReward, ClaimHandler.OpenChapterChest);
        Map(Endpoints.MissionAchieve, ClaimHandler.ClaimAchievements);
        Map(Endpoints.MailIndex, MailHandler.Index);
        Map(Endpoints.MailReceive, MailHandler.Receive);

        Map(Endpoints.SuperpassDaily, SeasonPassHandler.ClaimDaily);
        Map(Endpoints.SuperpassClaim, SeasonPassHandler.ClaimMission);
        Map(Endpoints.SuperpassSkip, SeasonPassHandler.Skip);
        Map(Endpoints.SuperpassAdventure, SeasonPassHandler.ClaimRunBonus);
        Map(Endpoints.SuperpassMail, SeasonPassHandler.MailLeftovers);

        Map(Endpoints.RankingTotal, rankings.Total);
        Map(Endpoints.RankingStage, rankings.Stage);
        Map(Endpoints.RankingCat, rankings.Cat);
        Map(Endpoints.RankingResult, rankings.AroundScore);
        Map(Endpoints.RankingInfo, rankings.Profile);

        // The cheat routes are mapped whatever the options say; the refusal comes when one is
        // called.
        MapCheat(Endpoints.CheatResource, CheatHandler.Grant);
        MapCheat(Endpoints.CheatSet, CheatHandler.SetBalance);
        MapCheat(Endpoints.CheatLevel, CheatHandler.SetCatLevel);
        MapCheat(Endpoints.CheatTimer, CheatHandler.PassTime);
        MapCheat(Endpoints.CheatScore, CheatHandler.AddScore);
        MapCheat(Endpoints.CheatRemovesuperpass, CheatHandler.ResetSeason);
        MapCheat(Endpoints.CheatPurchase, CheatHandler.Purchase);
        MapCheat(Endpoints.CheatBuilding, CheatHandler.SetBuildingLevel);
        MapCheat(Endpoints.CheatLastpurchase, CheatHandler.SetLastPurchase);
        MapCheat(Endpoints.CheatStage, CheatHandler.SetStage);
    }

    /// <exception cref="Refusal">The call changed nothing.</exception>
    public Response Answer(Call call)
    {
        // Comes before the maintenance check, so an unknown path gets its 404 during maintenance
        // as well.
        if (!_routes.TryGetValue(call.Path, out var route))
            throw new Refusal(Errors.NotFound, "There is no such endpoint.", StatusCodes.Status404NotFound);

        // Read once, so that the maintenance check, the rules and the reported server time agree
        // within a call.
        var now = _options.Clock();
        // The window is kept until its end, also before it starts, so that responses can announce
        // it. With no maintenance set, the comparison with null is false and the window stays
        // null. For a window from 10:00 to 11:00, a call at 9:30 is served and told of it, one at
        // 10:00 is refused, and one at 11:00 is served with no window. Only the hello endpoint is
        // answered in between.
        var window = now < _options.Maintenance?.EndsAt ? _options.Maintenance : null;
        if (now >= window?.StartsAt && call.Path != Endpoints.AuthHello.Path)
            throw new Refusal(
                Errors.Maintenance,
                "The server is under maintenance.",
                StatusCodes.Status503ServiceUnavailable
            );

        var response = route(call, now);
        response.ServerTime = now;
        response.Maintenance = window;
        return response;
    }

    private static AuthHelloResponse Hello(Call call, DateTime now)
    {
        // No value of the request goes into the answer; reading it matters only if the reader
        // throws.
        RequestReader.Read<AuthHelloRequest>(call.Body);
        return new AuthHelloResponse
        {
            SheetDownloadUrl = call.Origin + ContentFiles.SheetArchivePath,
            ResourceDownloadUrl = call.Origin + ContentFiles.RemotePath,
        };
    }

    /// <summary>
    /// Nothing here looks up a player, collects changes or saves, so a handler that alters an
    /// account has to see to that itself. The body is read inside the transaction.
    /// </summary>
    private void MapAnonymous<TRequest, TResponse>(
        Endpoint<TRequest, TResponse> endpoint,
        Func<RuleContext, TRequest, TResponse> handler
    )
        where TRequest : Request
        where TResponse : Response =>
        _routes.Add(
            endpoint.Path,
            (call, now) => _store.Transact(() => handler(ContextAt(now), RequestReader.Read<TRequest>(call.Body)))
        );

    private void Map<TRequest, TResponse>(
        Endpoint<TRequest, TResponse> endpoint,
        Func<Player, TRequest, TResponse> handler
    )
        where TRequest : Request
        where TResponse : Response =>
        _routes.Add(
            endpoint.Path,
            (call, now) =>
                _store.Transact(() =>
                {
                    // The token is looked up before the body is read, so a call without a matching
                    // account is denied whatever its body holds.
                    var state =
                        _store.FindByCredential(CredentialKind.AccessToken, call.AccessToken)
                        ?? throw Refusal.AccessDenied();
                    var request = RequestReader.Read<TRequest>(call.Body);
                    var player = new Player(ContextAt(now), state);
                    // Has to precede the handler, which then works on the state that this leaves
                    // behind.
                    player.CatchUp();
                    var response = handler(player, request);
                    // Collected after the handler has run, so that its changes are included along
                    // with those from catching up.
                    response.Changes = player.Changes.Collect();
                    // Reached only when the handler returns; a refusal thrown in it skips the
                    // save.
                    _store.Save(state);
                    return response;
                })
        );

    /// <summary>
    /// The check runs inside the handler that Map wraps, after the token and the body have been
    /// dealt with. A caller without a valid token is therefore denied access before the debugging
    /// option is looked at.
    /// </summary>
    private void MapCheat<TRequest, TResponse>(
        Endpoint<TRequest, TResponse> endpoint,
        Func<Player, TRequest, TResponse> handler
    )
        where TRequest : Request
        where TResponse : Response =>
        Map(
            endpoint,
            (player, request) =>
            {
                // Not a 403, which would send the player back to the start screen.
                Refusal.Unless(
                    _options.AllowDebugging,
                    Errors.DebuggingOff,
                    "The server was started without debugging."
                );
                return handler(player, request);
            }
        );

    /// <summary>
    /// Called for each call inside its transaction, which the shared generator relies on. The
    /// sheets are fetched anew each time, so a call uses those that are current when it runs.
    /// </summary>
    private RuleContext ContextAt(DateTime now) => new(_content.Sheets, now, _random);
}
