namespace Velmora.Client.Services.Ads;

/// <summary>The outcome of a rewarded video.</summary>
public sealed record AdResponse(ADResult result, string error = "");
