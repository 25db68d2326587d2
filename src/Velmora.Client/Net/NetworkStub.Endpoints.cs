/*
 * Gives each server operation a typed method that pairs its request and response types with an
 * entry of Endpoints and hands both to Post. NetworkLogic builds the requests and unpacks the
 * answers. A response type with a question mark obliges the caller to handle null; elsewhere the !
 * only quiets the compiler and checks nothing at run time. So the signature has to agree with
 * whether the endpoint accepts being offline.
 */
using Velmora.Core.NetTypes.Requests;
using Velmora.Core.NetTypes.Responses;

namespace Velmora.Client.Net;

// One method for each operation of the server. Those that tolerate being offline yield null when no answer came.
public sealed partial class NetworkStub
{
    public Task<AdventureEnterResponse?> AdventureEnter(AdventureEnterRequest request) =>
        Post(Endpoints.AdventureEnter, request);

    public Task<AdventureDailyResponse> AdventureDaily(AdventureDailyRequest request) =>
        Post(Endpoints.AdventureDaily, request)!;

    public Task<AdventureResultResponse?> AdventureResult(AdventureResultRequest request) =>
        Post(Endpoints.AdventureResult, request);

    /// <summary>
    /// CheckAdventureSync does not come through here. It sends the same endpoint through
    /// ProcessPost with its own AcceptOffline, and there a null answer means that the offline play
    /// stays pending.
    /// </summary>
    public Task<AdventureSyncResponse> AdventureSync(AdventureSyncRequest request) =>
        Post(Endpoints.AdventureSync, request)!;

    public Task<AdventureWheelResponse> AdventureWheel(AdventureWheelRequest request) =>
        Post(Endpoints.AdventureWheel, request)!;

    public Task<AdventureTutorialResponse?> AdventureTutorial(AdventureTutorialRequest request) =>
        Post(Endpoints.AdventureTutorial, request);

    /// <summary>
    /// On null, Hello clears the sheet path and points the assets at an address where nothing
    /// answers, so start-up can go on with what the device holds.
    /// </summary>
    public Task<AuthHelloResponse?> AuthHello(AuthHelloRequest request) => Post(Endpoints.AuthHello, request);

    /// <summary>
    /// Signup stores the UserId and Secret of this answer at once, so it needs a real answer and
    /// has no offline path.
    /// </summary>
    public Task<AuthSignupResponse> AuthSignup(AuthSignupRequest request) => Post(Endpoints.AuthSignup, request)!;

    /// <summary>
    /// On null, Login carries on with the saved model if that belongs to the stored account, and
    /// otherwise throws FailedToReach.
    /// </summary>
    public Task<AuthLoginResponse?> AuthLogin(AuthLoginRequest request) => Post(Endpoints.AuthLogin, request);

    public Task<AuthRenameResponse> AuthRename(AuthRenameRequest request) => Post(Endpoints.AuthRename, request)!;

    public Task<AuthPortraitResponse> AuthPortrait(AuthPortraitRequest request) =>
        Post(Endpoints.AuthPortrait, request)!;

    public Task<AuthDailyrewardResponse> AuthDailyreward(AuthDailyrewardRequest request) =>
        Post(Endpoints.AuthDailyreward, request)!;

    public Task<AuthLinkaccountResponse> AuthLinkaccount(AuthLinkaccountRequest request) =>
        Post(Endpoints.AuthLinkaccount, request)!;

    /// <summary>
    /// An identity with no account still gets an answer, but one whose User is null; LoadAccount
    /// turns that into a null of its own.
    /// </summary>
    public Task<AuthLoadaccountResponse> AuthLoadaccount(AuthLoadaccountRequest request) =>
        Post(Endpoints.AuthLoadaccount, request)!;

    /// <summary>
    /// UpdatePushToken does not wait for this call, so neither a null nor a failure holds up the
    /// login.
    /// </summary>
    public Task<AuthPushtokenResponse?> AuthPushtoken(AuthPushtokenRequest request) =>
        Post(Endpoints.AuthPushtoken, request);

    public Task<BuildingUpgradeResponse> BuildingUpgrade(BuildingUpgradeRequest request) =>
        Post(Endpoints.BuildingUpgrade, request)!;

    /// <summary>
    /// The answer itself is not null, but its ProductionReward may be, when there was nothing to
    /// collect.
    /// </summary>
    public Task<BuildingCollectResponse> BuildingCollect(BuildingCollectRequest request) =>
        Post(Endpoints.BuildingCollect, request)!;

    /// <summary>
    /// A failed chance is an ordinary answer with Success false, not an exception.
    /// </summary>
    public Task<CatUpgradeResponse> CatUpgrade(CatUpgradeRequest request) => Post(Endpoints.CatUpgrade, request)!;

    public Task<CatAssignResponse?> CatAssign(CatAssignRequest request) => Post(Endpoints.CatAssign, request);

    public Task<ChapterRewardResponse> ChapterReward(ChapterRewardRequest request) =>
        Post(Endpoints.ChapterReward, request)!;

    /// <summary>
    /// The response of this and most other cheats is dropped by NetworkLogic; what changed reaches
    /// the player model through the change set.
    /// </summary>
    public Task<CheatResourceResponse> CheatResource(CheatResourceRequest request) =>
        Post(Endpoints.CheatResource, request)!;

    public Task<CheatSetResponse> CheatSet(CheatSetRequest request) => Post(Endpoints.CheatSet, request)!;

    public Task<CheatLevelResponse> CheatLevel(CheatLevelRequest request) => Post(Endpoints.CheatLevel, request)!;

    public Task<CheatTimerResponse> CheatTimer(CheatTimerRequest request) => Post(Endpoints.CheatTimer, request)!;

    public Task<CheatScoreResponse> CheatScore(CheatScoreRequest request) => Post(Endpoints.CheatScore, request)!;

    public Task<CheatRemovesuperpassResponse> CheatRemovesuperpass(CheatRemovesuperpassRequest request) =>
        Post(Endpoints.CheatRemovesuperpass, request)!;

    /// <summary>
    /// Unlike the other cheats, this one has its response read, for the Reward.
    /// </summary>
    public Task<CheatPurchaseResponse> CheatPurchase(CheatPurchaseRequest request) =>
        Post(Endpoints.CheatPurchase, request)!;

    public Task<CheatBuildingResponse> CheatBuilding(CheatBuildingRequest request) =>
        Post(Endpoints.CheatBuilding, request)!;

    public Task<CheatLastpurchaseResponse> CheatLastpurchase(CheatLastpurchaseRequest request) =>
        Post(Endpoints.CheatLastpurchase, request)!;

    public Task<CheatStageResponse> CheatStage(CheatStageRequest request) => Post(Endpoints.CheatStage, request)!;

    /// <summary>
    /// On null, NetworkLogic.MailIndex skips the mapping and the mails in the model stay as they
    /// were.
    /// </summary>
    public Task<MailIndexResponse?> MailIndex(MailIndexRequest request) => Post(Endpoints.MailIndex, request);

    public Task<MailReceiveResponse> MailReceive(MailReceiveRequest request) => Post(Endpoints.MailReceive, request)!;

    /// <summary>
    /// An id may stand in the request several times, one level being claimed for each: an
    /// achievement with three claimable levels is named three times.
    /// </summary>
    public Task<MissionAchieveResponse> MissionAchieve(MissionAchieveRequest request) =>
        Post(Endpoints.MissionAchieve, request)!;

    /// <summary>
    /// Purchase passes the Reward of this answer to AutoAssignCats before returning it, as
    /// PurchaseCatalog and SuperPassClaim do with theirs.
    /// </summary>
    public Task<PurchasePurchaseResponse> PurchasePurchase(PurchasePurchaseRequest request) =>
        Post(Endpoints.PurchasePurchase, request)!;

    public Task<PurchaseCatalogResponse> PurchaseCatalog(PurchaseCatalogRequest request) =>
        Post(Endpoints.PurchaseCatalog, request)!;

    public Task<PurchaseExchangeResponse> PurchaseExchange(PurchaseExchangeRequest request) =>
        Post(Endpoints.PurchaseExchange, request)!;

    /// <summary>
    /// The opponent in this answer is mapped into the opponents' container, apart from the player
    /// model.
    /// </summary>
    public Task<RankingInfoResponse> RankingInfo(RankingInfoRequest request) => Post(Endpoints.RankingInfo, request)!;

    /// <summary>
    /// The three list calls answer with Rankers and a separate CurrentRanker, which
    /// InsertCurrentRanker merges: with 50 rows and a player of rank 3, the player goes in at index
    /// 2 and the rows after it move down by one.
    /// </summary>
    public Task<RankingCatResponse> RankingCat(RankingCatRequest request) => Post(Endpoints.RankingCat, request)!;

    public Task<RankingTotalResponse> RankingTotal(RankingTotalRequest request) =>
        Post(Endpoints.RankingTotal, request)!;

    public Task<RankingStageResponse> RankingStage(RankingStageRequest request) =>
        Post(Endpoints.RankingStage, request)!;

    public Task<RankingResultResponse> RankingResult(RankingResultRequest request) =>
        Post(Endpoints.RankingResult, request)!;

    public Task<SuperpassDailyResponse> SuperpassDaily(SuperpassDailyRequest request) =>
        Post(Endpoints.SuperpassDaily, request)!;

    public Task<SuperpassClaimResponse> SuperpassClaim(SuperpassClaimRequest request) =>
        Post(Endpoints.SuperpassClaim, request)!;

    public Task<SuperpassSkipResponse> SuperpassSkip(SuperpassSkipRequest request) =>
        Post(Endpoints.SuperpassSkip, request)!;

    public Task<SuperpassAdventureResponse> SuperpassAdventure(SuperpassAdventureRequest request) =>
        Post(Endpoints.SuperpassAdventure, request)!;

    /// <summary>
    /// NetworkLogic returns this as a plain Task, so its callers cannot tell a null answer from a
    /// real one.
    /// </summary>
    public Task<SuperpassMailResponse?> SuperpassMail(SuperpassMailRequest request) =>
        Post(Endpoints.SuperpassMail, request);

    public Task<TalentUnlockResponse> TalentUnlock(TalentUnlockRequest request) =>
        Post(Endpoints.TalentUnlock, request)!;

    public Task<TalentUpgradeResponse> TalentUpgrade(TalentUpgradeRequest request) =>
        Post(Endpoints.TalentUpgrade, request)!;
}
