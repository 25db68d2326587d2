/*
 * Shows one player another's profile, star count, cats and decks; deck slots refer to cats by
 * their id.
 */
namespace Velmora.Core.NetTypes;

/// <summary>Another player's profile and teams.</summary>
public sealed class OpponentDto
{
    public string UserId { get; set; } = null!;
    public string UserName { get; set; } = null!;
    public string Portrait { get; set; } = null!;
    public int Star { get; set; }
    public List<CatDto> Cats { get; set; } = null!;
    public List<DeckDto> Decks { get; set; } = null!;
}
