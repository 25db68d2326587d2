/*
 * Hands on the values of a saved run, so its rooms are not drawn again and its loot goes on from
 * the saved generator.
 */
namespace Velmora.Client.Run.Requests;

/// <summary>Continues a run that was left unfinished.</summary>
public sealed class RoomLoadRequest_Resume(ResumeModel resume) : IRoomLoadRequest
{
    public GameMode GameMode => GameMode.Adventure;
    public string StageId => resume.StageId;
    public List<AdventureCatModel> Deck => resume.Deck;
    public List<AdventureCatModel>? EnemyDeck => null;
    public List<StageRoom> StageRooms => resume.StageRooms;
    public SeededRandom LootRandom => resume.LootRandom;
    /// <summary>
    /// Set here, while a StageRequest gives null: this tells a continued run from a fresh one.
    /// </summary>
    public ResumeModel? Resume => resume;
    public TutorialSheet.Row? Tutorial => null;
    public AdventureMetadata Metadata => resume.Metadata;
    public bool IsEditorMode => false;
}
