/*
 * Selects missions by type and optional specifier; Score is added to their progress, not put in
 * its place.
 */
using Velmora.Core.Data.Sheets;

namespace Velmora.Core.NetTypes.Requests;

/// <summary>Debugging: adds progress to missions.</summary>
public sealed class CheatScoreRequest : Request
{
    public MissionType MissionType { get; set; }
    public string? Specifier { get; set; }
    public double Score { get; set; }
}
