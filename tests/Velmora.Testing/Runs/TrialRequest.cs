using Velmora.Client.Data;
using Velmora.Client.Run;
using Velmora.Client.Run.Requests;
using Velmora.Core.Data;
using Velmora.Core.Data.Sheets;

namespace Velmora.Testing.Runs;

/// <summary>A run of any rooms with any cats, which the server never hears of.</summary>
internal sealed record TrialRequest(
    string StageId,
    List<StageRoom> StageRooms,
    List<AdventureCatModel> Deck,
    SeededRandom LootRandom
) : IRoomLoadRequest
{
    public GameMode GameMode => GameMode.Minigame;
    public List<AdventureCatModel>? EnemyDeck => null;
    public ResumeModel? Resume => null;
    public TutorialSheet.Row? Tutorial => null;
    public AdventureMetadata Metadata { get; } = new();
    public bool IsEditorMode => false;
}
