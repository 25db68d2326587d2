namespace Velmora.Core.NetTypes.Responses;

/// <summary>Confirms the new purchase time.</summary>
public sealed class CheatLastpurchaseResponse : Response;
