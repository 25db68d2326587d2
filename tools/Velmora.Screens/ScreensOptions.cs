/*
 * Turns the command line into a record that says where pictures go, which ones are wanted and how
 * the game is set up. Parse takes the words one by one from a queue, and an option takes the word
 * after it as its value. Every mistake ends in a FormatException, whose message is meant for the
 * user.
 */
using System.Numerics;
using Velmora.Client.Text;
using Velmora.Core.Data;
using Velmora.Testing;

namespace Velmora.Screens;

/// <summary>What the command line asks for.</summary>
/// <param name="Folder">Null when the layout is only checked, which needs no window.</param>
internal sealed record ScreensOptions(string? Folder, string Filter, GameSetup Setup, IReadOnlyList<string> Templates)
{
    public const string Usage = """
        Plays the game by script and saves a picture of each screen.

          Velmora.Screens DIR|--check [FILTER] [--language CODE] [--size WIDTHxHEIGHT] [--template ADDRESS]...
          Velmora.Screens --drive

          --drive     plays the shipped program's first launch with real mouse and key events (X11 and xdotool)
          --check     only checks each screen's layout, without a window
          FILTER      a part of a script's name, or else of a picture's
          --language  EN, KO, TH, CN_S and so on
          --template  pictures that template or scene on its own, in place of the scripts
        """;

    private const string CheckOnly = "--check";

    /// <exception cref="FormatException">The arguments make no sense.</exception>
    public static ScreensOptions Parse(IEnumerable<string> arguments)
    {
        var setup = new GameSetup();
        List<string> plain = [];
        List<string> templates = [];
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var argument))
        {
            // --check counts as a plain word only in first place, where it stands for the folder;
            // a later one falls through to the usage error. So does an option in last place, since
            // TryDequeue finds no value for it. A repeated --language or --size overrides the
            // earlier one, while templates add up.
            if (!argument.StartsWith('-') || (argument == CheckOnly && plain is []))
                plain.Add(argument);
            else if (argument == "--language" && rest.TryDequeue(out var code))
                setup = setup with { Language = LanguageOf(code) };
            else if (argument == "--size" && rest.TryDequeue(out var size))
                setup = setup with { ScreenSize = SizeOf(size) };
            else if (argument == "--template" && rest.TryDequeue(out var address))
                templates.Add(address);
            else
                throw new FormatException(Usage);
        }

        // For example, "--check Shop --size 540x960" leaves the plain words --check and Shop,
        // which give a null Folder and the filter "Shop". No plain word, or a third, is an error.
        return plain.Count is 1 or 2
            ? new ScreensOptions(
                plain[0] == CheckOnly ? null : plain[0],
                plain.ElementAtOrDefault(1) ?? "",
                setup,
                templates
            )
            : throw new FormatException(Usage);
    }

    /// <summary>
    /// Both sides must lie between 100 and 8000: "540x960" passes, "99x960" fails on its smaller
    /// side, and "1x2x3" fails for having three parts.
    /// </summary>
    private static Vector2 SizeOf(string text) =>
        text.Split('x') is [var across, var down]
        && int.TryParse(across, out var width)
        && int.TryParse(down, out var height)
        && Math.Min(width, height) >= 100
        && Math.Max(width, height) <= 8000
            ? new Vector2(width, height)
            : throw new FormatException($"'{text}' is not a size such as 540x960.");

    /// <summary>
    /// Parsing alone is not enough, because Enum.TryParse also takes bare numbers and locales that
    /// the game does not offer.
    /// </summary>
    private static LocaleCode LanguageOf(string code) =>
        Enum.TryParse<LocaleCode>(code, ignoreCase: true, out var locale)
        && LocaleManager.SUPPROTED_LANGUAGES.Contains(locale)
            ? locale
            : throw new FormatException($"The game has no language '{code}'.");
}
