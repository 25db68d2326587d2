/*
 * Turns the command line into an immutable record, starting from defaults and replacing one
 * property for each option read. Arguments are taken from a queue in order, so an option given
 * twice keeps its last value. Whatever cannot be used ends the parse with an exception whose
 * message is meant for the player.
 */
using Velmora.Client.Shell.Boot;

namespace Velmora.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions
{
    public const string Usage = """
        Velmora

          --data-dir DIR   keep saves, settings and logs in DIR
          --config NAME    run the build variant NAME
          --server URL     play on that server, and start none
          --help           show this text

        The mouse is a finger. WASD or the arrows steer, E is the special skill, Escape goes back.
        """;

    /// <summary>
    /// Without DoNotVerify the lookup returns an empty string when the folder does not exist, which
    /// would make this path relative.
    /// </summary>
    public string DataFolder { get; init; } =
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Velmora"
        );

    public string? ConfigName { get; init; }
    public string? ServerUrl { get; init; }
    public bool ShowsHelp { get; init; }

    /// <exception cref="LaunchException">An option is unknown, or its value is missing or unusable.</exception>
    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        var options = new LaunchOptions();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var option))
        {
            // Takes the next argument off the queue, so the loop does not see it as an option. A
            // leading double dash counts as a missing value: in "--data-dir --help" the first
            // option fails rather than naming a folder "--help".
            string Value() =>
                rest.TryDequeue(out var value) && value.Length > 0 && !value.StartsWith("--", StringComparison.Ordinal)
                    ? value
                    : throw new LaunchException($"The option {option} needs a value; see --help.");

            options = option switch
            {
                "--data-dir" => options with { DataFolder = Path.GetFullPath(Value()) },
                "--config" => options with { ConfigName = CheckVariant(Value()) },
                "--server" => options with { ServerUrl = WebAddress(Value()) },
                "--help" or "-h" => options with { ShowsHelp = true },
                _ => throw new LaunchException($"There is no option {option}; see --help."),
            };
        }
        return options;
    }

    /// <summary>
    /// Uri gives the scheme in lower case, so capitals are accepted too. The text is returned as
    /// typed, except for slashes at its end.
    /// </summary>
    private static string WebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
            ? text.TrimEnd('/')
            : throw new LaunchException($"The server's address must begin with http:// or https://, unlike '{text}'.");

    private static string CheckVariant(string name) =>
        ConfigAsset.Variants.Contains(name)
            ? name
            : throw new LaunchException(
                $"There is no variant {name}; choose from {string.Join(", ", ConfigAsset.Variants)}."
            );
}
