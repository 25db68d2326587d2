namespace Velmora.Core.NetTypes;

/// <summary>The kind of run that a deck is for.</summary>
public enum DeckType
{
    Normal,
    Daily,
}
