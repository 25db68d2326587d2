namespace Velmora.Client.Run.Requests;

/// <summary>What a run begins with. Whoever loads the room scene binds one for it.</summary>
public interface IRoomLoadRequest
{
    GameMode GameMode { get; }
    string StageId { get; }
    List<AdventureCatModel> Deck { get; }
    List<AdventureCatModel>? EnemyDeck { get; }
    List<StageRoom> StageRooms { get; }
    SeededRandom LootRandom { get; }
    ResumeModel? Resume { get; }
    TutorialSheet.Row? Tutorial { get; }
    AdventureMetadata Metadata { get; }
    bool IsEditorMode { get; }
}
