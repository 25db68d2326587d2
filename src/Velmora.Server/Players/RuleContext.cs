namespace Velmora.Server.Players;

/// <summary>What the rules need besides the player: the sheets, the instant of the request and a source of luck.</summary>
internal sealed record RuleContext(SheetContainer Sheets, DateTime Now, SeededRandom Random);
