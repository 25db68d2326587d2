using Velmora.Engine;
using Velmora.Engine.Rendering;
using Velmora.Testing;
using Velmora.Testing.Screens;

namespace Velmora.Client.Tests;

public class ScreenSweepTests
{
    public static TheoryData<string> Scripts => [.. ScreenScript.All().Select(script => script.Name)];

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Every_screen_opens_draws_and_is_laid_out_soundly(string name)
    {
        var script = ScreenScript.All().Single(each => each.Name == name);

        script.Run(new GameSetup(), _ => Runtime.Current.System<RenderSystem>().BuildFrame());

        Assert.True(script.Faults.Count == 0, string.Join('\n', script.Faults));
    }
}
