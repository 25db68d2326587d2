namespace Velmora.Client.Run;

/// <summary>The options of a run. One record serves a whole chain of automatic repeats.</summary>
public sealed class AdventureMetadata
{
    /// <summary>For a stage, how hard it was judged to be, from 0 to 3; for a daily dungeon, the chosen level.</summary>
    public int difficulty { get; set; }
    public DeckType deckType { get; set; }

    /// <summary>The run may switch to automatic control and automatic repeat.</summary>
    public bool autoAllowed { get; set; }
    public bool autoRepeating { get; set; }

    /// <summary>The runs finished in the current chain of repeats.</summary>
    public int repeatCount { get; set; }
}
