using System.Collections.Concurrent;
using System.Globalization;
using R3;

namespace Velmora.Engine.Platform;

/// <summary>The machine as the game sees it. The host makes one and keeps its display, input and focus current.</summary>
public sealed class Device(string dataFolder) : IDisposable
{
    private const string DeviceIdKey = "DeviceId";

    public static Device Current => Runtime.Current.Device;

    /// <summary>Where everything that outlives the process is kept.</summary>
    public string DataFolder { get; } = dataFolder;

    public string LogFolder => LogFolderIn(DataFolder);

    public Preferences Preferences { get; } = new(Path.Combine(dataFolder, "preferences.json"));
    public Display Display { get; } = new();
    public InputState Input { get; } = new();
    public Web Web { get; init; } = new(new SocketsHttpHandler());
    public CultureInfo Language { get; init; } = CultureInfo.CurrentUICulture;

    /// <summary>Hands an address to the system. Callers go through <see cref="OpenUrl"/>.</summary>
    public Action<Uri> Opener { private get; init; } = _ => { };

    /// <summary>Shows a title and a text outside the window, as a notice of the desktop.</summary>
    public Action<string, string> ShowNotice { get; init; } = (_, _) => { };

    /// <summary>False while the window is in the background, which stands for a phone's pause as well.</summary>
    public ReactiveProperty<bool> HasFocus { get; } = new(true);

    /// <summary>Keys and values that a crash report includes.</summary>
    public ConcurrentDictionary<string, string> CrashKeys { get; } = new();

    /// <summary>A random id, made on first use and kept with the preferences.</summary>
    public string Id
    {
        get
        {
            if (!Preferences.HasKey(DeviceIdKey))
                Preferences.SetString(DeviceIdKey, Guid.NewGuid().ToString("N"));
            return Preferences.GetString(DeviceIdKey);
        }
    }

    public static string LogFolderIn(string dataFolder) => Path.Combine(dataFolder, "Logs");

    /// <summary>Opens a web or mail address; anything else is refused.</summary>
    public bool OpenUrl(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
            return false;

        Opener(uri);
        return true;
    }

    public void Dispose() => Web.Dispose();
}
