using Velmora.Core.NetTypes.Responses;

namespace Velmora.Client.Progression;

/// <summary>Shows the player's new place in a stage's ranking.</summary>
public sealed class RankingResultPopup : BwPopup<RankingResultResponse, Unit, RankingResultPopup>;
