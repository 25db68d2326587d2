namespace Velmora.Server.Rankings;

/// <summary>The names of the ranking lists, and what a player scores on each.</summary>
internal static class Boards
{
    public const string Total = "total";

    public static string Stage(string stageId) => $"stage:{stageId}";

    public static string Cat(string catId) => $"cat:{catId}";

    public static Dictionary<string, double> ScoresOf(UserDto user)
    {
        var scores = new Dictionary<string, double> { [Total] = user.Stages.Sum(stage => stage.Score) };
        foreach (var stage in user.Stages)
            scores[Stage(stage.Id)] = stage.Score;
        foreach (var cat in user.Cats)
            scores[Cat(cat.Id)] = cat.Level;
        return scores;
    }
}
