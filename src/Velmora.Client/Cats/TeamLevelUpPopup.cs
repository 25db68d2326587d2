namespace Velmora.Client.Cats;

/// <summary>The announcement that the team's level has risen.</summary>
public sealed class TeamLevelUpPopup : BwPopup<TeamLevelUpPopup.Parameter, Unit, TeamLevelUpPopup>
{
    public sealed class Parameter
    {
        public int prev;
        public int curr;
    }
}
