namespace Velmora.Testing;

/// <summary>How far a player who is set up for a test has come.</summary>
public enum Player
{
    /// <summary>Signed up and no more, with the comic and the tutorial rooms still ahead.</summary>
    Unschooled,

    /// <summary>Just out of the tutorial rooms, with the town's tutorials still ahead.</summary>
    New,

    /// <summary>Has only what a new player has, but is shown no tutorial.</summary>
    PastTutorials,

    /// <summary>Past the tutorials, with every cat, building and chapter stage, and plenty to spend.</summary>
    Late,
}
