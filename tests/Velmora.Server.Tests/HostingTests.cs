/*
 * Exercises the server as a host: its start, its downloads, the maintenance window, stored data
 * and the refusal of malformed requests. The tests begin with the running server and signed-in
 * player of the base class, and several then stop it, start another on the same data directory, or
 * run it as a separate process. Those tests lean on disposal being repeatable, because Restart and
 * the base class's cleanup dispose Server again.
 */
using System.Diagnostics;
using System.Net;
using Velmora.Testing.Server;

namespace Velmora.Server.Tests;

public sealed class HostingTests : ServerTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Hello_leads_to_the_downloads_and_to_nothing_else(bool overSocket)
    {
        // The file is written while the server is already running, so it has to be found on
        // request and not just at the start.
        await File.WriteAllTextAsync(Path.Combine(Options.ContentDirectory, "remote", "catalog.json"), "{}");
        using var inProcess = new HttpClient(Server.CreateHandler()) { BaseAddress = Http.BaseAddress };
        var http = overSocket ? Http : inProcess;
        var hello = await new ApiClient(http).Call(AuthHello, new());
        Assert.Equal((Clock.UtcNow, null), (hello.ServerTime, hello.Changes));

        var head = await http.SendAsync(new HttpRequestMessage(HttpMethod.Head, hello.SheetDownloadUrl));
        var get = await http.GetAsync(hello.SheetDownloadUrl);
        Assert.NotNull(head.Headers.ETag);
        Assert.Equal(head.Headers.ETag, get.Headers.ETag);
        Assert.Equal(
            await File.ReadAllBytesAsync(Path.Combine(Options.ContentDirectory, "DS.zip")),
            await get.Content.ReadAsByteArrayAsync()
        );
        Assert.Equal("{}", await http.GetStringAsync(hello.ResourceDownloadUrl + "/catalog.json"));
        // The last two paths hold an escaped slash and an escaped backslash. Decoded, they climb
        // from content/remote to data/accounts.db, and to content/DS.zip where a backslash
        // separates folders. Both files exist, so a 404 shows that the path was refused and not
        // that nothing was there.
        foreach (
            var path in new[]
            {
                "/",
                "/remote/",
                "/remote/missing",
                "/remote/..%2F..%2Fdata%2Faccounts.db",
                "/remote/..%5CDS.zip",
            }
        )
            Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(path)).StatusCode);
    }

    [Fact]
    public async Task Maintenance_is_announced_and_then_stops_all_but_hello()
    {
        // The window includes its start and excludes its end. With the clock at 18:00 it runs from
        // 19:00 to 20:00: the call at 18:00 succeeds with a notice, the one at 19:00 gets a 503,
        // and the one at 20:00 succeeds without a notice.
        var window = new MaintenanceDto { StartsAt = Clock.UtcNow.AddHours(1), EndsAt = Clock.UtcNow.AddHours(2) };
        await Restart(Options with { Maintenance = window });
        Assert.Equal(window.StartsAt, (await Api.Call(MailIndex, new())).Maintenance!.StartsAt);

        Clock.UtcNow = window.StartsAt;
        await Refused("E_Maintenance", MailIndex, new(), 503);
        Assert.Equal(window.EndsAt, (await Api.Call(AuthHello, new())).Maintenance!.EndsAt);

        Clock.UtcNow = window.EndsAt;
        Assert.Null((await Api.Call(MailIndex, new())).Maintenance);
    }

    [Fact]
    public async Task A_busy_port_or_missing_content_is_told_in_one_sentence()
    {
        // Options.Url asks for port 0, so the port really in use has to come from Server.Url. The
        // second start shares the data directory too, yet the message must name the address.
        var busy = await Assert.ThrowsAsync<ServerStartException>(() =>
            GameServer.StartAsync(Options with { Url = Server.Url })
        );
        Assert.Contains($"{Server.Url} is already in use", busy.Message);
        await Assert.ThrowsAsync<ServerStartException>(() =>
            GameServer.StartAsync(Options with { ContentDirectory = Options.DataDirectory })
        );
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("without its last page")]
    [InlineData("garbage")]
    [InlineData("garbage past its first pages")]
    public async Task A_damaged_database_stops_the_start_with_its_path_and_is_left_as_it_was(string damage)
    {
        // Twenty accounts make the file grow: the slice at 20000 bytes would throw on a shorter
        // file.
        for (var i = 0; i < 20; i++)
            await new ApiClient(Http).SignUp($"Player{i}");
        await Server.DisposeAsync();
        var file = Path.Combine(Options.DataDirectory, "accounts.db");
        var whole = await File.ReadAllBytesAsync(file);
        // With pages of 4096 bytes, 20000 cuts inside the fifth page, ^4096 removes one whole
        // page, and 8192 leaves the first two pages intact before the garbage.
        byte[] damaged = damage switch
        {
            "cut short" => whole[..20000],
            "without its last page" => whole[..^4096],
            "garbage" => [.. whole.Select(_ => (byte)0x5a)],
            _ => [.. whole[..8192], .. whole[8192..].Select(_ => (byte)0x5a)],
        };
        await File.WriteAllBytesAsync(file, damaged);

        var refusal = await Assert.ThrowsAsync<ServerStartException>(() => GameServer.StartAsync(Options));
        Assert.Contains(file, refusal.Message);
        // A refused start must not repair, shorten or overwrite the file.
        Assert.Equal(damaged, await File.ReadAllBytesAsync(file));
    }

    [Fact]
    public async Task A_killed_server_keeps_what_it_had_answered()
    {
        await Server.DisposeAsync();
        string[] arguments =
        [
            typeof(GameServer).Assembly.Location,
            "--data-dir",
            Options.DataDirectory,
            "--content-dir",
            Options.ContentDirectory,
            "--urls",
            Options.Url,
        ];
        // A separate process can be killed without running any shutdown code, which disposing an
        // in-process server cannot imitate.
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        try
        {
            // Port 0 is passed again, so the address is taken from the last word of the first
            // output line. ConnectTo keeps the player's credentials for the new process.
            ConnectTo((await process.StandardOutput.ReadLineAsync())!.Split(' ')[^1]);
            // No argument turns debugging on, so the cheat is refused here though the in-process
            // options allow it.
            await Refused("E_Debugging_Off", CheatSet, new() { Type = RewardType.HardCurrency, Amount = 1 });
            await Api.Call(AuthRename, new() { UserName = "Survivor" });
        }
        finally
        {
            // The process has to be gone before Restart opens the same data directory, and the
            // finally block ends it even when an assertion fails.
            process.Kill();
            await process.WaitForExitAsync();
        }

        await Restart();
        var user = await Stored();
        // The rename took 60 of the 100 starting gems, and both the name and the payment outlived
        // the kill.
        Assert.Equal(("Survivor", 40), (user.Name, user.HardCurrency));
    }

    [Fact]
    public async Task Bad_input_is_refused_and_changes_nothing()
    {
        var before = await Stored();
        (string Path, string Body, int Status)[] cases =
        [
            ("/cat/upgrade", "", 400),
            ("/cat/upgrade", "null", 400),
            ("/cat/upgrade", "[1]", 400),
            ("/cat/upgrade", """{"CatId":"chief" """, 400),
            ("/cat/upgrade", """{"CatId":null}""", 400),
            ("/cat/upgrade", """{"CatId":"nobody"}""", 400),
            ("/cat/upgrade", """{"CatId":"chief","Count":0}""", 400),
            ("/cat/upgrade", """{"CatId":"chief","Count":-1}""", 400),
            ("/cat/upgrade", """{"CatId":"chief","Count":99999999999}""", 400),
            ("/cat/assign", """{"DeckType":9,"Cats":[]}""", 400),
            ("/cat/assign", """{"Cats":[null]}""", 400),
            ("/cheat/set", """{"Type":1,"Amount":NaN}""", 400),
            ("/cheat/set", """{"Type":1,"Amount":1e999}""", 400),
            ("/adventure/result", """{"Result":{"StageId":"meadow"}}""", 400),
            ("/adventure/sync", """{"Results":[],"ChangedDecks":[],"Tutorials":[{"Id":""}]}""", 400),
            ("/adventure/tutorial", """{"TutorialId":""}""", 400),
            ("/auth/linkaccount", """{"AuthType":0,"AuthToken":"guest"}""", 400),
            ("/building/collect", """{"BuildingIds":["mine","moon"]}""", 400),
            ("/ranking/cat", """{"CatId":"nobody"}""", 400),
            ("/ranking/stage", """{"StageId":"moon"}""", 400),
            ("/ranking/result", """{"StageId":"meadow","Score":-1}""", 400),
            ("/cheat/resource", """{"Type":"Item","Specifier":"moon","Amount":1}""", 400),
            ("/cheat/level", """{"CatId":"rogue","Level":2}""", 400),
            ("/cheat/building", """{"BuildingId":"moon","Level":1}""", 400),
            ("/cheat/timer", """{"BuildingIds":["moon"],"Sec":1}""", 400),
            ("/cheat/score", """{"MissionType":99,"Score":1}""", 400),
            ("/cheat/stage", """{"StageId":"moon"}""", 400),
            ("/cheat/purchase", """{"PurchaseId":"moon"}""", 400),
            ("/cheat/removesuperpass", """{"SeasonId":"winter"}""", 400),
            ("/cheat/lastpurchase", """{"Time":"yesterday"}""", 400),
            ("/mail/index", $$"""{"Deep":{{new string('[', 5000)}}""", 400),
            ("/auth/rename", $$"""{"UserName":"{{new string('a', 2 << 20)}}"}""", 413),
            ("/auth/unknown", "{}", 404),
        ];
        foreach (var (path, body, status) in cases)
        {
            // Post sends the text as it stands, which a typed call could not do with broken JSON.
            var answer = await Api.Post(path, body);
            Assert.True(
                answer.Status == status && answer.Body.StartsWith("""{"title":"E_""", StringComparison.Ordinal),
                $"{path} {answer}"
            );
        }

        var after = await Stored();
        // Stored logs in anew and so brings a new access token, which is copied over to leave real
        // changes as the sole difference.
        after.AccessToken = before.AccessToken;
        Assert.Equal(WireJson.Write(before), WireJson.Write(after));
    }
}
