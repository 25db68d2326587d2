namespace Velmora.Server.Players;

/// <summary>Counts deeds towards the achievements and the open mission of the running season.</summary>
internal static class Missions
{
    public static void Score(this Player player, MissionType type, string? specifier, double score) =>
        player.Score(new MissionScore(type, specifier, score));

    public static void Score(this Player player, MissionScore deed)
    {
        if (deed.Score <= 0)
            return;

        foreach (var row in player.Sheets.Achievements.Where(row => deed.CountsFor(row.Type, row.Specifier)))
        {
            var achievement = player.Achievement(row.Id);
            achievement.Score = deed.AddTo(achievement.Score);
        }

        if (player.Sheets.SuperPass.GetCurrentEvent(player.Now) is not { } season)
            return;
        var pass = player.Pass(season.Id);
        if (
            season.Arr.ElementAtOrDefault(pass.MissionIndex)?.Mission.Ref is not { } mission
            || !deed.CountsFor(mission.Type, mission.Specifier)
        )
            return;

        pass.Score = deed.AddTo(pass.Score);
        if (pass.Score >= mission.Goal)
            pass.CompleteMission();
    }

    /// <summary>The client lists only achievements that have a record, so those of newer sheets need one too.</summary>
    public static void OpenAchievements(this Player player)
    {
        foreach (var row in player.Sheets.Achievements)
            player.Achievement(row.Id);
    }

    public static void CompleteMission(this SuperPassDto pass)
    {
        pass.Score = 0;
        pass.MissionIndex++;
    }
}
