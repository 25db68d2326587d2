namespace Velmora.Client.Progression.Tutorials;

/// <summary>The guided tutorials. The server and the player's records know each by its name.</summary>
public enum TutorialStep
{
    FirstLevel,
    Adventure_1_1,
    Adventure_1_2,
    LevelUp_Leader,
    CatShop,
    Building,
    TalentUp,
    TeamPowerWarning,
    RateUs,
}
