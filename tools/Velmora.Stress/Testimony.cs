using Velmora.Testing.Stress;

namespace Velmora.Stress;

/// <summary>What a game that is about to be killed has last said of itself.</summary>
/// <param name="Account">The one that the game would log in to.</param>
/// <param name="Answered">What the player had after the server's last answer.</param>
/// <param name="IsAsking">A request has gone out since, which the server may or may not have carried out.</param>
internal sealed record Testimony(DateTime Time, string Account = "", Holdings? Answered = null, bool IsAsking = false);
