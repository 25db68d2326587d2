using Velmora.Core.Data.Annotations;
using Velmora.Engine.Maths;

namespace Velmora.Client.Run.Requests;

/// <summary>A request for a fresh run, whose rooms are drawn from a stage's plan.</summary>
public abstract class StageRequest : IRoomLoadRequest
{
    /// <summary>The stage on which cats are tried out.</summary>
    [RowId(typeof(StageSheet))]
    protected const string TestStage = "cat_test";

    /// <param name="random">Left out where the server need not repeat the draws.</param>
    /// <exception cref="InvalidDataException">There is no such stage.</exception>
    protected StageRequest(GameMode gameMode, SheetContainer sheet, string stageId, SeededRandom? random = null)
    {
        var stage = sheet.Stages.Find(stageId) ?? throw new InvalidDataException($"There is no stage '{stageId}'.");
        GameMode = gameMode;
        StageId = stageId;
        LootRandom = random ?? new SeededRandom(Dice.Generator.NextInt64());
        StageRooms = stage.StageRoom.Row.GetRooms(LootRandom);
    }

    public GameMode GameMode { get; }
    public string StageId { get; }
    public List<AdventureCatModel> Deck { get; protected init; } = [];
    public List<AdventureCatModel>? EnemyDeck { get; protected init; }
    public List<StageRoom> StageRooms { get; }
    public SeededRandom LootRandom { get; }
    public ResumeModel? Resume => null;
    public TutorialSheet.Row? Tutorial { get; protected init; }
    public AdventureMetadata Metadata { get; protected init; } = new();
    public bool IsEditorMode => false;

    protected static List<AdventureCatModel> TeamOf(DeckModel deck, ModelCollection<string, CatModel> cats) =>
        [.. deck.Cats.Value.Select(slot => AdventureCatModel.FromCatModel(cats.GetOrCreate(slot.CatId)))];

    /// <summary>A cat that the player need not own.</summary>
    protected static AdventureCatModel Borrow(CatSheet.Row cat, double battlePower) =>
        new()
        {
            Id = cat.Id,
            Level = 1,
            Template = cat.Prefab,
            BattlePower = battlePower,
        };
}
