/*
 * Binds each server path to its request and response types, so that client and server share one
 * definition and the compiler checks the bodies on both sides. A field's name is the two segments
 * of its path joined, as "/cat/assign" gives CatAssign, and the two must stay in step. An endpoint
 * that names no flags carries the access token and needs the server to be reachable. Auth is
 * switched off just for the calls made before a token exists, and AcceptOffline is switched on
 * where the client can carry on alone.
 */
using Velmora.Core.NetTypes.Requests;
using Velmora.Core.NetTypes.Responses;

namespace Velmora.Core.NetTypes;

/// <summary>The whole API of the game server: the client posts to these and the server answers them.</summary>
public static class Endpoints
{
    /// <summary>
    /// Entering, finishing and the tutorial accept offline play together, so a whole stage can be
    /// played without the server. What happened meanwhile is delivered later through AdventureSync.
    /// </summary>
    public static readonly Endpoint<AdventureEnterRequest, AdventureEnterResponse> AdventureEnter = new(
        "/adventure/enter",
        AcceptOffline: true
    );
    /// <summary>
    /// Unlike an ordinary stage, a daily dungeon cannot be entered offline; AdventureSyncRequest
    /// has no field that reports such an entry.
    /// </summary>
    public static readonly Endpoint<AdventureDailyRequest, AdventureDailyResponse> AdventureDaily = new(
        "/adventure/daily"
    );
    public static readonly Endpoint<AdventureResultRequest, AdventureResultResponse> AdventureResult = new(
        "/adventure/result",
        AcceptOffline: true
    );
    /// <summary>
    /// This is the upload of offline play itself, so going on without the server would have no
    /// meaning here. Its request brings the stamina, results, decks and tutorials together in one
    /// call.
    /// </summary>
    public static readonly Endpoint<AdventureSyncRequest, AdventureSyncResponse> AdventureSync = new("/adventure/sync");
    public static readonly Endpoint<AdventureWheelRequest, AdventureWheelResponse> AdventureWheel = new(
        "/adventure/wheel"
    );
    public static readonly Endpoint<AdventureTutorialRequest, AdventureTutorialResponse> AdventureTutorial = new(
        "/adventure/tutorial",
        AcceptOffline: true
    );

    /// <summary>
    /// This opens the conversation, before any login, so there is no token to send yet.
    /// </summary>
    public static readonly Endpoint<AuthHelloRequest, AuthHelloResponse> AuthHello = new(
        "/auth/hello",
        Auth: false,
        AcceptOffline: true
    );
    /// <summary>
    /// No token can exist before the account does. An account has to be created by the server, so
    /// this call does not accept being offline, in contrast to AuthLogin.
    /// </summary>
    public static readonly Endpoint<AuthSignupRequest, AuthSignupResponse> AuthSignup = new(
        "/auth/signup",
        Auth: false
    );
    /// <summary>
    /// The access token is what this call obtains, so it cannot require one. Accepting offline lets
    /// a player who already has an account start the game without a connection.
    /// </summary>
    public static readonly Endpoint<AuthLoginRequest, AuthLoginResponse> AuthLogin = new(
        "/auth/login",
        Auth: false,
        AcceptOffline: true
    );
    public static readonly Endpoint<AuthRenameRequest, AuthRenameResponse> AuthRename = new("/auth/rename");
    public static readonly Endpoint<AuthPortraitRequest, AuthPortraitResponse> AuthPortrait = new("/auth/portrait");
    public static readonly Endpoint<AuthDailyrewardRequest, AuthDailyrewardResponse> AuthDailyreward = new(
        "/auth/dailyreward"
    );
    /// <summary>
    /// The identity may already belong to another account, and the request's Forced flag then
    /// decides whether it is taken over.
    /// </summary>
    public static readonly Endpoint<AuthLinkaccountRequest, AuthLinkaccountResponse> AuthLinkaccount = new(
        "/auth/linkaccount"
    );
    /// <summary>
    /// The call looks up another account, yet it is made with the token of the current one.
    /// </summary>
    public static readonly Endpoint<AuthLoadaccountRequest, AuthLoadaccountResponse> AuthLoadaccount = new(
        "/auth/loadaccount"
    );
    /// <summary>
    /// Nothing in the game waits for the notification address, so a failed connection need not stop
    /// play.
    /// </summary>
    public static readonly Endpoint<AuthPushtokenRequest, AuthPushtokenResponse> AuthPushtoken = new(
        "/auth/pushtoken",
        AcceptOffline: true
    );

    /// <summary>
    /// Upgrading and collecting both need the server, as neither has a counterpart among the fields
    /// of AdventureSyncRequest.
    /// </summary>
    public static readonly Endpoint<BuildingUpgradeRequest, BuildingUpgradeResponse> BuildingUpgrade = new(
        "/building/upgrade"
    );
    public static readonly Endpoint<BuildingCollectRequest, BuildingCollectResponse> BuildingCollect = new(
        "/building/collect"
    );

    public static readonly Endpoint<CatUpgradeRequest, CatUpgradeResponse> CatUpgrade = new("/cat/upgrade");
    /// <summary>
    /// Decks may be rearranged offline because AdventureSyncRequest.ChangedDecks can carry them to
    /// the server afterwards.
    /// </summary>
    public static readonly Endpoint<CatAssignRequest, CatAssignResponse> CatAssign = new(
        "/cat/assign",
        AcceptOffline: true
    );

    public static readonly Endpoint<ChapterRewardRequest, ChapterRewardResponse> ChapterReward = new("/chapter/reward");

    /// <summary>
    /// The cheat endpoints keep both defaults, so they are called with a player's token like
    /// ordinary operations.
    /// </summary>
    public static readonly Endpoint<CheatResourceRequest, CheatResourceResponse> CheatResource = new("/cheat/resource");
    public static readonly Endpoint<CheatSetRequest, CheatSetResponse> CheatSet = new("/cheat/set");
    public static readonly Endpoint<CheatLevelRequest, CheatLevelResponse> CheatLevel = new("/cheat/level");
    public static readonly Endpoint<CheatTimerRequest, CheatTimerResponse> CheatTimer = new("/cheat/timer");
    public static readonly Endpoint<CheatScoreRequest, CheatScoreResponse> CheatScore = new("/cheat/score");
    public static readonly Endpoint<CheatRemovesuperpassRequest, CheatRemovesuperpassResponse> CheatRemovesuperpass =
        new("/cheat/removesuperpass");
    public static readonly Endpoint<CheatPurchaseRequest, CheatPurchaseResponse> CheatPurchase = new("/cheat/purchase");
    public static readonly Endpoint<CheatBuildingRequest, CheatBuildingResponse> CheatBuilding = new("/cheat/building");
    public static readonly Endpoint<CheatLastpurchaseRequest, CheatLastpurchaseResponse> CheatLastpurchase = new(
        "/cheat/lastpurchase"
    );
    public static readonly Endpoint<CheatStageRequest, CheatStageResponse> CheatStage = new("/cheat/stage");

    /// <summary>
    /// Listing mails accepts being offline, but MailReceive does not, since taking a gift changes
    /// balances.
    /// </summary>
    public static readonly Endpoint<MailIndexRequest, MailIndexResponse> MailIndex = new(
        "/mail/index",
        AcceptOffline: true
    );
    public static readonly Endpoint<MailReceiveRequest, MailReceiveResponse> MailReceive = new("/mail/receive");

    public static readonly Endpoint<MissionAchieveRequest, MissionAchieveResponse> MissionAchieve = new(
        "/mission/achieve"
    );

    /// <summary>
    /// The first word is the group and the second the action, hence the repetition. A count above
    /// PurchasePurchaseRequest.MaxCount is refused.
    /// </summary>
    public static readonly Endpoint<PurchasePurchaseRequest, PurchasePurchaseResponse> PurchasePurchase = new(
        "/purchase/purchase"
    );
    public static readonly Endpoint<PurchaseCatalogRequest, PurchaseCatalogResponse> PurchaseCatalog = new(
        "/purchase/catalog"
    );
    /// <summary>
    /// One endpoint serves both directions of the trade; ExchangeType in the request picks between
    /// them.
    /// </summary>
    public static readonly Endpoint<PurchaseExchangeRequest, PurchaseExchangeResponse> PurchaseExchange = new(
        "/purchase/exchange"
    );

    public static readonly Endpoint<RankingInfoRequest, RankingInfoResponse> RankingInfo = new("/ranking/info");
    public static readonly Endpoint<RankingCatRequest, RankingCatResponse> RankingCat = new("/ranking/cat");
    public static readonly Endpoint<RankingTotalRequest, RankingTotalResponse> RankingTotal = new("/ranking/total");
    public static readonly Endpoint<RankingStageRequest, RankingStageResponse> RankingStage = new("/ranking/stage");
    public static readonly Endpoint<RankingResultRequest, RankingResultResponse> RankingResult = new("/ranking/result");

    public static readonly Endpoint<SuperpassDailyRequest, SuperpassDailyResponse> SuperpassDaily = new(
        "/superpass/daily"
    );
    public static readonly Endpoint<SuperpassClaimRequest, SuperpassClaimResponse> SuperpassClaim = new(
        "/superpass/claim"
    );
    public static readonly Endpoint<SuperpassSkipRequest, SuperpassSkipResponse> SuperpassSkip = new("/superpass/skip");
    public static readonly Endpoint<SuperpassAdventureRequest, SuperpassAdventureResponse> SuperpassAdventure = new(
        "/superpass/adventure"
    );
    /// <summary>
    /// Alone in the superpass group, this call lets the client go on without the server.
    /// </summary>
    public static readonly Endpoint<SuperpassMailRequest, SuperpassMailResponse> SuperpassMail = new(
        "/superpass/mail",
        AcceptOffline: true
    );

    public static readonly Endpoint<TalentUnlockRequest, TalentUnlockResponse> TalentUnlock = new("/talent/unlock");
    public static readonly Endpoint<TalentUpgradeRequest, TalentUpgradeResponse> TalentUpgrade = new("/talent/upgrade");
}
