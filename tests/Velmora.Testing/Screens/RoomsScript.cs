using Velmora.Testing.Runs;

namespace Velmora.Testing.Screens;

/// <summary>Every room, a few seconds into its fight.</summary>
public sealed class RoomsScript : ScreenScript
{
    protected override void Play()
    {
        foreach (var room in Game.AllRooms())
        {
            Game.StartTrial(room);
            Picture($"Room_{room}", after: 3);
        }
    }
}
