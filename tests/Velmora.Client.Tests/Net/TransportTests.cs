/*
 * Tests how calls travel between the client and a scripted server: their order, the reports of
 * failures, the upload of offline play and the storage of the account's secret. Answers are set
 * per path before a call, and the server's record of requests shows what was sent and in which
 * order. Several tests start one call without waiting and then run another to the end, which shows
 * that calls queue up and that a failed one does not hold up the next.
 */
using System.Text;
using R3;
using Velmora.Client.Data;
using Velmora.Client.Net;
using Velmora.Client.Shell.Boot;
using Velmora.Core.NetTypes;

namespace Velmora.Client.Tests.Net;

public sealed class TransportTests : PlayerTest
{
    private const string Sync = "/adventure/sync";
    private const string Rename = "/auth/rename";

    private NetworkLogic Network => Services.Network;
    private NetworkStub Stub => Services.Resolve<NetworkStub>();

    [Fact]
    public void CallsRunOneAtATimeUnderOneBlockerAndCallersSeeTheirChanges()
    {
        // Five minutes ahead of the client, so the later check on Now can hold just if the client
        // took over the server's time.
        var serverTime = Now.AddMinutes(5);
        var window = new MaintenanceDto { StartsAt = Now, EndsAt = Now.AddHours(1) };
        Server.Answer("/mail/index", new { ServerTime = serverTime, Maintenance = window });
        Server.Answer(Rename, new { Changes = new { Name = "Eve" } });
        using var blocker = Stub.IsNetworkProcessing.ToLiveList();

        async Task RenameThenMail()
        {
            await Network.Rename("Eve");
            // The caller goes on once the answer's changes are in the model, and before the
            // waiting portrait call has been sent.
            Assert.Equal("Eve", User.Name.Value);
            Assert.Single(Server.Requests);
            await Network.MailIndex();
        }
        Game.Run(Task.WhenAll(RenameThenMail(), Network.ChangePortrait("face")));

        // The portrait call was queued while the rename was running, so it goes ahead of the mail
        // call, which was made after the rename had returned.
        Assert.Equal([Rename, "/auth/portrait", "/mail/index"], Server.Paths);
        // One true for three calls: the blocker does not flicker between them.
        Assert.Equal([false, true, false], blocker);
        Assert.Equal(serverTime, Now);
        Assert.True(Services.Resolve<StaticModel>().Maintenance.IsProcessing);
    }

    [Theory]
    [InlineData(403, "", typeof(AccessDenied), "Access Denied")]
    [InlineData(503, "", typeof(ServiceMaintenance), "Service Temporary Unavailable")]
    [InlineData(400, """{"title":"E_Nope"}""", typeof(ServerError), "E_Nope")]
    [InlineData(500, "<html>", typeof(ServerError), "HTTP 500")]
    [InlineData(200, "<html>", typeof(NetworkException), "Unexpected character")]
    [InlineData(200, "", typeof(NetworkException), "E_Unknown")]
    [InlineData(200, "{}", typeof(NetworkException), "E_Unknown")]
    [InlineData(0, "", typeof(FailedToReach), "Nobody home")]
    public void AFailureIsReportedOnceAndStopsOnlyItsOwnCall(int status, string body, Type kind, string alert)
    {
        // Status 0 is this test's sign for a server that cannot be reached, so no answer comes at
        // all.
        Server.IsDown = status == 0;
        Server.Refuse(Rename, status, body);
        using var failures = Stub.WhenNetworkFailure.ToLiveList();

        // Started but not awaited. The call after it completes, which shows that the failure did
        // not stop the queue.
        var failing = Network.Rename("Eve");
        Game.Run(Network.SuperPassMail());

        var failure = Assert.Single(failures);
        Assert.IsType(kind, failure);
        Assert.StartsWith(alert, failure.Text);
        Assert.Equal(status is 403 or 503, failure.ReturnToStartScreen);
        // A Task wraps its error in an AggregateException, so the reported failure is found one
        // level down.
        Assert.Same(failure, failing.Exception!.InnerException);
        Assert.False(Stub.IsNetworkProcessing.CurrentValue);
    }

    /// <summary>
    /// A null body leaves the upload to the script's normal answer. That answer and a 400 with
    /// E_Invalid drop the offline play; a 404, a 500 and a 200 that cannot be read keep it for
    /// another try.
    /// </summary>
    [Theory]
    [InlineData(200, null, false)]
    [InlineData(400, """{"title":"E_Invalid"}""", false)]
    [InlineData(404, "<html>", true)]
    [InlineData(500, """{"title":"E_Unknown"}""", true)]
    [InlineData(200, "garbage", true)]
    public void OfflinePlayIsDroppedOnlyWhenItsUploadWasAnsweredOrJudgedInvalid(int status, string? body, bool isKept)
    {
        Game.Log.AllowError("upload of offline play");
        Server.IsDown = true;
        // Three kinds of offline play are left behind for the upload: a changed deck, a finished
        // run and a completed tutorial.
        Game.Run(Network.CatAssign(1, DeckType.Daily, [new("boss", 0)]));
        User.OfflineResults.Add(new() { StageId = "one" });
        Game.Run(Network.CompleteTutorial("walk"));

        Server.IsDown = false;
        if (body is not null)
            Server.Refuse(Sync, status, body);
        Server.Answer(Rename, new { Changes = new { Name = "Eve" } });
        Game.Run(Network.Hello());
        Game.Run(Network.Rename("Eve"));

        // Calls made while the server was down are not in the record. The upload goes out once,
        // after the hello, and the rename gets through even when the upload was refused.
        Assert.Equal(["/auth/hello", Sync, Rename], Server.Paths);
        var upload = Server.Requests[1].Body;
        Assert.Equal(
            ("one", "walk"),
            ((string?)upload.SelectToken("Results[0].StageId"), (string?)upload.SelectToken("Tutorials[0].Id"))
        );
        // Opening the models again shows what is stored on the device and not just what is in
        // memory.
        Models.Init("ada");
        Assert.Equal(
            (isKept, isKept, isKept),
            (
                User.OfflineResults.Count == 1,
                User.Decks["Daily1"].OfflineChanged.Value,
                User.FinishedTutorialOffline.Value
            )
        );
    }

    [Fact]
    public void AChangeSetThatCannotBeAppliedFailsItsCall()
    {
        Server.Answer(Rename, new { Changes = new { Decks = new[] { new { Index = 0 } } } });

        var failing = Network.Rename("Eve");
        // Running a second call to its end gives the first one time to fail, and shows that
        // changes which cannot be applied do not block the queue.
        Game.Run(Network.SuperPassMail());

        Assert.True(failing.IsFaulted);
    }

    [Fact]
    public void APlainRequestGivesItsBodyOrFails()
    {
        var url = Services.Resolve<Config>().ServerUrl + Rename;
        Server.Refuse(Rename, 200, "[7]");
        // HttpPost reads the JSON body into the requested type, while HttpGet hands back the raw
        // bytes.
        Assert.Equal([7], Game.Run(NetworkUtility.HttpPost<int[]>(url, new { }))!);
        Assert.Equal("[7]"u8, Game.Run(NetworkUtility.HttpGet(url)));

        // The failure is logged as well as thrown, and an error that was not allowed would fail
        // the game's next frame.
        Game.Log.AllowError("HTTP 404");
        Server.Refuse(Rename, 404, "");
        Assert.Throws<IOException>(() => Game.Run(NetworkUtility.HttpGet(url)));
    }

    [Fact]
    public void TheSecretIsNeverStoredInTheClearAndTheLoginCarriesNoToken()
    {
        // Starts with a secret in the plain preferences. Reading UserSecret has to return it, and
        // the search through the files below expects it to be gone from there.
        Game.Device.Preferences.SetString(Network.PKEY_USER_SECRET, "old-secret");
        Assert.Equal("old-secret", Network.UserSecret);
        Server.Answer("/auth/signup", new { UserId = "ada", Secret = "new-secret" });
        Server.Answer(
            "/auth/login",
            new
            {
                User = new
                {
                    Id = "ada",
                    Name = "Ada",
                    ServiceNo = 42,
                },
            }
        );

        Game.Run(Network.Signup(AuthType.Guest, null, "Ada"));
        Game.Run(Network.Login());
        Game.Step();

        Assert.Equal(("new-secret", false), ((string?)Server.Requests[1].Body["Secret"], Server.Requests[1].HasToken));
        Assert.Equal("new-secret", new ProtectedStorage().Get(Network.PKEY_USER_SECRET));
        // The service number is padded with zeros to eight digits.
        Assert.Equal("00000042", Game.Device.CrashKeys["velmora.service_no"]);
        // Latin1 turns each byte into one character, so binary files can be searched too. The
        // fragment "-secret" is part of both the old and the new secret.
        foreach (var file in Directory.GetFiles(Game.DataFolder, "*", SearchOption.AllDirectories))
            Assert.DoesNotContain("-secret", File.ReadAllText(file, Encoding.Latin1));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(Game.DataFolder, "protected.sc"))
            );

        Network.ClearAccount();
        Assert.Equal((false, ""), (Network.HasAccount, Network.UserSecret));
    }

    [Theory]
    [InlineData(2, "a1 me2 b3")]
    [InlineData(7, "a1 b2 me7")]
    [InlineData(0, "a1 b2 me0")]
    public void ThePlayersRowJoinsARankingAtItsRank(int rank, string expected)
    {
        // The other rows are numbered by their place. Rank 2 goes between a and b and moves b to
        // 3; rank 7, past the end, and rank 0 go last and keep their own number.
        var list = NetworkLogic.InsertCurrentRanker(
            new() { UserId = "me", Rank = rank },
            [new() { UserId = "a" }, new() { UserId = "b" }]
        );

        Assert.Equal(expected, string.Join(' ', list.Select(row => row.UserId + row.Rank)));
    }
}
