using Velmora.Client.Data;
using Velmora.Client.Net;
using Velmora.Client.Run;
using Velmora.Client.Run.Requests;
using Velmora.Client.Shell.Boot;
using Velmora.Core.Data;
using Velmora.Core.Data.Sheets;
using Velmora.Engine.Assets;
using Velmora.Engine.Maths;
using Velmora.Engine.Timing;

namespace Velmora.Testing.Runs;

/// <summary>
/// Starts runs and lets them play. Each way in first signs a new player up, unless the game is past its start screen, and
/// returns as the loading screen goes.
/// </summary>
public static class Playing
{
    public const string FirstStage = "chapter_1_story_1";

    /// <summary>The battle power of a cat of level 1.</summary>
    private const double FirstPower = 10;

    /// <summary>A run in which nobody is hurt and no room changes for this long is stuck.</summary>
    private const float LongestLull = 25;

    private static readonly string[] FirstTeam = ["marmalade", "fletch", "mochi"];

    /// <summary>Pays for a chapter stage and enters it with the player's own team. It ends in the real result.</summary>
    public static AdventureModel StartStage(
        this HeadlessGame game,
        string stageId = FirstStage,
        bool auto = true,
        AdventureMetadata? metadata = null
    )
    {
        var sheets = game.SignedIn();
        game.Run(game.Resolve<NetworkLogic>().AdventureEnter(stageId));
        var user = game.Resolve<ModelContainer>().User;
        return game.StartRun(new RoomLoadRequest_Adventure(sheets, user, stageId, metadata ?? new()), auto);
    }

    /// <summary>Enters one room, or all those of a stage, with any cats. It ends without a revive and without a result.</summary>
    /// <param name="id">A stage, a row of the spawner sheet or a room file.</param>
    /// <param name="team">The leader first. Left out, the team that every player begins with.</param>
    /// <param name="enemyPower">For a single room. Left out, the same as the cats'.</param>
    public static AdventureModel StartTrial(
        this HeadlessGame game,
        string id,
        string[]? team = null,
        double power = FirstPower,
        double? enemyPower = null,
        bool auto = true
    )
    {
        var sheets = game.SignedIn();
        var random = new SeededRandom(Dice.Generator.NextInt64());
        var stage = sheets.Stages.Find(id);
        var rooms =
            stage?.StageRoom.Row.GetRooms(random)
            ??
            [
                new StageRoom
                {
                    SpawnerId = id,
                    SpawnerData = id,
                    EnemyBattlePower = enemyPower ?? power,
                },
            ];
        var cats = (team ?? FirstTeam).Select(cat => new AdventureCatModel
        {
            Id = cat,
            Level = 1,
            Template = cat,
            BattlePower = power,
        });
        return game.StartRun(new TrialRequest(stage?.Id ?? "cat_test", rooms, [.. cats], random), auto);
    }

    /// <summary>Sets the player's team against its own twin.</summary>
    public static AdventureModel StartFriendlyFight(this HeadlessGame game)
    {
        var sheets = game.SignedIn();
        var (network, user) = (game.Resolve<Client.Net.NetworkLogic>(), game.Resolve<ModelContainer>().User);
        var twin = game.Run(network.RankingInfo(network.UserID));
        return game.StartRun(new RoomLoadRequest_FriendlyFight(sheets, user, twin, new()));
    }

    public static AdventureModel StartRun(this HeadlessGame game, IRoomLoadRequest request, bool auto = true)
    {
        game.SignedIn();
        var setting = game.Resolve<SettingModel>();
        setting.MirroredControlInited.Value = true;
        setting.Save();
        game.Run(game.Resolve<Transition>().LoadRoomScene(request));
        game.WaitForScene(SceneKeys.Room);

        var run = game.Resolve<AdventureModel>();
        run.AutoControl.Value = auto;
        return run;
    }

    /// <summary>Plays until the run is over or the leader falls, and says whether the leader stands.</summary>
    public static bool PlayOut(this HeadlessGame game)
    {
        var run = game.Resolve<AdventureModel>();
        game.PlayUntil(() => run.IsStageFinished.Value || !LeaderStands());
        return LeaderStands();

        bool LeaderStands() => run.Cats.Any(cat => cat.IsLeader);
    }

    /// <summary>Plays until the condition holds, and fails with everyone's whereabouts when the run gets stuck.</summary>
    public static void PlayUntil(this HeadlessGame game, Func<bool> condition, float seconds = 900)
    {
        var run = game.Resolve<AdventureModel>();
        var (state, since) = (State(), GameTime.RealNow);
        game.WaitUntil(() => condition() || ThrowIfStuck(), seconds, "the run to get on");

        (int, int, int) State() => (run.RoomIndex.Value, run.TotalComboCounter.Value, run.KilledEnemyCount.Value);

        bool ThrowIfStuck()
        {
            if (State() != state)
                (state, since) = (State(), GameTime.RealNow);
            if (GameTime.RealNow - since < LongestLull)
                return false;

            var agents = run.AllAgents.Select(agent => $"{agent.Node.Name} {agent.Node.Position:0.0}");
            throw new GameFailedException(
                $"Stuck in {run.CurrentStageRoom.SpawnerId} (finished: {run.IsRoomFinished.Value}, paused: {run.IsPause.Value}, "
                    + $"spawners: {run.WaveSpawners.Count}): {string.Join(", ", agents)}"
            );
        }
    }

    /// <summary>The names of the room files that the spawner sheet uses.</summary>
    public static List<string> AllRooms(this HeadlessGame game) =>
        [
            .. game.SignedIn()
                .Spawners.Select(row => row.Data)
                .Distinct()
                .Where(room => AssetSystem.Current.Library.Exists($"Room/Data/{room}.json")),
        ];

    private static SheetContainer SignedIn(this HeadlessGame game)
    {
        if (game.Resolve<Transition>().CurrentSceneName == SceneKeys.PreLoading)
            game.EnterTown();
        return game.Resolve<SheetContainer>();
    }
}
