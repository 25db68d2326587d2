using Velmora.Client.Data.Storage;

namespace Velmora.Client.Data;

/// <summary>Owns the current player's model, and keeps it in that player's save file.</summary>
public sealed class ModelContainer(SaveFolder files, Container container) : IDisposable
{
    /// <summary>Null before the first login and after <see cref="Clear"/>; screens that may run then ask <see cref="IsInitialized"/>.</summary>
    public UserModel User { get; private set; } = null!;

    private readonly SerialDisposable _payouts = new();

    public bool IsInitialized => User is not null;

    /// <summary>Starts a fresh model from the player's save file. Without an id or a readable file it is blank.</summary>
    public void Init(string? userId)
    {
        SaveFolder.CheckUserId(userId ?? "");
        StartBlank();
        if (!string.IsNullOrEmpty(userId) && !Load(userId))
            StartBlank();
        User.InitProperties();

        // The server learns of these payouts only at the next call, and the next login asks the save how far they went.
        _payouts.Disposable = User
            .Buildings.AsObservable()
            .Switch(buildings => buildings.Values.Select(building => building.WhenAutoCollect).Merge())
            .Subscribe(_ => Save());
    }

    /// <summary>Takes the player's state as it is now, and has a worker encipher and write it. Failures are logged.</summary>
    public void Save()
    {
        if (User?.Id.Value is not { Length: > 0 } userId)
            return;

        SaveFolder.CheckUserId(userId);
        files.SaveLater(userId, User);
    }

    /// <summary>Drops the current model. Its save file stays.</summary>
    public void Clear()
    {
        _payouts.Disposable = null;
        User?.Dispose();
        User = null!;
    }

    public void Dispose()
    {
        Clear();
        files.WriteUnwritten();
    }

    private void StartBlank()
    {
        Clear();
        User = container.Create<UserModel>();
    }

    private bool Load(string userId) => files.TryPopulate(userId, User);
}
