/*
 * Plays the screen scripts and checks what they show: no faults, no leaking popups, a template for
 * the popups and a picture of each. Play runs one script with a PopupSweep beside it and packs
 * both results into an Outcome. Outcomes holds these lazily and is static, so the sweep and the
 * picture check share one playthrough. The popups themselves are found by reflection, so a new
 * class with a PopupAttribute is covered without being listed here.
 */
using System.Reflection;
using Velmora.Client.Shell.Ui.Popups;
using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Testing;
using Velmora.Testing.Screens;

namespace Velmora.Client.Tests;

public class ScreenSweepTests
{
    // Each script is played once, by whichever test needs it first.
    private static readonly Dictionary<string, Lazy<Outcome>> Outcomes = ScreenScript
        .All()
        .ToDictionary(script => script.Name, script => new Lazy<Outcome>(() => Play(script)));

    /// <summary>
    /// Only the names are handed out, so listing the test cases plays no script.
    /// </summary>
    public static TheoryData<string> Scripts => [.. Outcomes.Keys];

    private static IEnumerable<(Type Class, string Address)> Popups =>
        from type in typeof(BwPopup).Assembly.GetTypes()
        let address = type.GetCustomAttribute<PopupAttribute>()?.AssetPath
        where address is not null
        select (type, address);

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Every_screen_opens_draws_and_is_laid_out_soundly_and_its_popups_leak_nothing(string name)
    {
        // Reading Value plays the script if nothing has yet. Lazy also keeps an exception, so a
        // script that throws does so again for the next reader.
        var faults = Outcomes[name].Value.Faults;

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Every_popup_has_its_own_template()
    {
        // Needed for its asset library, which HasTemplate and the lookup below read through
        // AssetSystem.Current.
        using var game = new HeadlessGame(new GameSetup { StartsGame = false });

        Assert.All(
            Popups,
            popup =>
            {
                // The file must carry the class name: AlertPopup may be at
                // UI/Popup/AlertPopup.prefab or at UI/Town/AlertPopup.prefab.
                Assert.Matches($@"^UI/(Popup|Town)/{popup.Class.Name}\.prefab$", popup.Address);
                if (HasTemplate(popup.Address))
                    Assert.NotNull(AssetSystem.Current.Library.Get<Node>(popup.Address).GetComponent(popup.Class));
            }
        );
    }

    [Fact]
    public void Every_popup_is_in_some_picture()
    {
        // ToHashSet plays all outstanding scripts at once, before this test opens a game of its
        // own for the library.
        var pictured = Outcomes.Values.SelectMany(outcome => outcome.Value.Pictured).ToHashSet();
        using var game = new HeadlessGame(new GameSetup { StartsGame = false });

        var missing = Popups.Where(popup => HasTemplate(popup.Address) && !pictured.Contains(popup.Class)).ToList();

        Assert.True(
            missing.Count == 0,
            $"No script pictures {string.Join(", ", missing.Select(popup => popup.Class.Name))}."
        );
    }

    // An address without a template is the content check's to report.
    private static bool HasTemplate(string address) => AssetSystem.Current.Library.Exists(address);

    private static Outcome Play(ScreenScript script)
    {
        var popups = new PopupSweep(script);
        script.Run(
            new GameSetup(),
            _ =>
            {
                // Building the frame makes drawing part of the sweep, at each screen the script
                // stops at.
                Runtime.Current.System<RenderSystem>().BuildFrame();
                popups.CheckThoseOnScreen();
            }
        );
        // Read only after the run, when the sweep has seen the whole script.
        return new([.. script.Faults, .. popups.Leaks], [.. popups.Classes]);
    }

    private sealed record Outcome(List<string> Faults, List<Type> Pictured);
}
