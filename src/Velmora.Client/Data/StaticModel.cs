using Velmora.Client.Data.Storage;

namespace Velmora.Client.Data;

/// <summary>What the device knows whoever is signed in: the server's maintenance window.</summary>
public sealed class StaticModel
{
    public readonly MaintenanceModel Maintenance = new();

    private readonly SaveFolder _files;

    public StaticModel(SaveFolder files)
    {
        _files = files;
        Load();
    }

    public void Load()
    {
        if (!_files.TryPopulate(SaveFolder.Static, this))
            Maintenance.StartsAt.Value = Maintenance.EndsAt.Value = null;
    }

    public void Save() => _files.Save(SaveFolder.Static, this);
}
