namespace Velmora.Core.NetTypes.Responses;

/// <summary>Where the sheets and the asset bundles are downloaded from.</summary>
public sealed class AuthHelloResponse : Response
{
    public string SheetDownloadUrl { get; set; } = null!;
    public string ResourceDownloadUrl { get; set; } = null!;
}
