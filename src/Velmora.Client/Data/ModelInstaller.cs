/*
 * Gives the container one binding for each player-data service; SaveFolder is among them because
 * ModelContainer, SettingModel, StaticModel and RankingModel take it in their constructors to read
 * and write files.
 */
using Velmora.Client.Data.Mapping;
using Velmora.Client.Data.Storage;

namespace Velmora.Client.Data;

/// <summary>Binds the player model's services into the application's container.</summary>
public sealed class ModelInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.Single<SaveFolder>();
        binder.Single<ModelContainer>();
        binder.Single<OpponentContainer>();
        binder.Single<ModelMapper>();
        binder.Single<StaticModel>();
        binder.Single<SettingModel>();
        binder.Single<RankingModel>();
    }
}
