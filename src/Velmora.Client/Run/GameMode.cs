namespace Velmora.Client.Run;

/// <summary>What kind of run is being played.</summary>
public enum GameMode
{
    /// <summary>A stage of the chapter map or a daily dungeon.</summary>
    Adventure = 0,

    /// <summary>A fight against another player's team.</summary>
    Colosseum = 1,
    Tutorial = 2,
    Minigame = 3,

    /// <summary>Trying a cat or a team out.</summary>
    CatTest = 4,
}
