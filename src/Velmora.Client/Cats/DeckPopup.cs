namespace Velmora.Client.Cats;

/// <summary>The town's deck screen.</summary>
public sealed class DeckPopup : BwPopup<DeckType, Unit, DeckPopup>;
