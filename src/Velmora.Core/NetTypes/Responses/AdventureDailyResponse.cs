namespace Velmora.Core.NetTypes.Responses;

/// <summary>Confirms that the dungeon run has begun.</summary>
public sealed class AdventureDailyResponse : Response;
