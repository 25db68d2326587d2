/*
 * Checks when preferences reach the disk, using a temporary folder that `Dispose` deletes. One
 * long-lived instance makes the changes, while `Stored` opens a new instance on the same file and
 * so sees what was really written.
 */
using Velmora.Engine.Platform;

namespace Velmora.Engine.Tests.Platform;

public sealed class PreferencesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-").FullName;

    private string File => Path.Combine(_folder, "preferences.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_batch_writes_its_changes_once_at_its_end_even_when_nested_or_cut_short()
    {
        var preferences = new Preferences(File);
        preferences.SetInt("kept", 1);

        preferences.Batch(() =>
        {
            preferences.SetInt("page", 2);
            preferences.Batch(() => preferences.SetString("mode", "Hard"));
            preferences.DeleteKey("kept");
            // The inner batch has ended, yet the file still holds the old state: `kept` is 1 there
            // although it is deleted in memory.
            Assert.Equal(("", 1), (Stored("mode"), new Preferences(File).GetInt("kept")));
            Assert.Equal(2, preferences.GetInt("page"));
        });
        Assert.Equal(("2", "Hard", false), (Stored("page"), Stored("mode"), new Preferences(File).HasKey("kept")));

        Assert.Throws<InvalidOperationException>(() =>
            preferences.Batch(() =>
            {
                preferences.SetInt("page", 3);
                throw new InvalidOperationException("cut short");
            })
        );
        // The exception reaches the caller, but the change made before it is still saved.
        Assert.Equal("3", Stored("page"));

        // With nothing changed, the file stays as it was.
        var written = System.IO.File.GetLastWriteTimeUtc(File);
        // Dating the file a day back makes any rewrite show, however coarse the file system's
        // clock.
        System.IO.File.SetLastWriteTimeUtc(File, written.AddDays(-1));
        preferences.Batch(() => preferences.SetInt("page", 3));
        Assert.Equal(written.AddDays(-1), System.IO.File.GetLastWriteTimeUtc(File));
    }

    private string Stored(string key) => new Preferences(File).GetString(key);
}
