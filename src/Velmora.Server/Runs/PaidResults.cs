using System.Security.Cryptography;
using System.Text;

namespace Velmora.Server.Runs;

/// <summary>
/// The results paid by the latest call. When its answer is lost, the client plays on with its old generator and
/// uploads them again, ahead of any new ones.
/// </summary>
/// <param name="GeneratorState">The run generator after these results, which is where that client's now stands.</param>
internal sealed record PaidResults(List<string> Fingerprints, string GeneratorState)
{
    /// <summary>The wheel's spin that a client which uploads the results again made for itself.</summary>
    public OwedSpin? OwedSpin { get; init; }

    public static PaidResults Of(IEnumerable<AdventureResultDto> results, SeededRandom generator) =>
        new([.. results.Select(Fingerprint)], generator.SaveState());

    /// <summary>How many results at the head of a list were paid before.</summary>
    public int CountRepeats(IEnumerable<AdventureResultDto> results) =>
        results.Zip(Fingerprints).TakeWhile(pair => Fingerprint(pair.First) == pair.Second).Count();

    private static string Fingerprint(AdventureResultDto result) =>
        Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(WireJson.Write(result))), 0, 12);
}
