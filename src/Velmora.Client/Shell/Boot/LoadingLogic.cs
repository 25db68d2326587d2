using Velmora.Client.Analytics;
using Velmora.Client.Net;
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Services.Accounts;
using Velmora.Engine.Assets;

namespace Velmora.Client.Shell.Boot;

/// <summary>Does the work of the start-up and of every login: the hello, the sheets, the bundles and the player's model.</summary>
public sealed class LoadingLogic(
    Config config,
    SheetDownloader sheets,
    NetworkLogic network,
    ModelContainer model,
    AssetManager asset,
    Logger<LoadingLogic> logger,
    LocaleManager locale,
    IPlatformLogic platform,
    AnalyticsLogic analytics,
    CatTutorialManager tutorial,
    CatTutorialLevelManager tutorialLevels,
    Transition transition,
    TutorialComicPopup.Loader comicPopup
)
{
    /// <summary>While this holds, a failed call is the start screen's to show.</summary>
    public bool IsCheckingServer { get; private set; }

    /// <summary>Learns where the sheets and bundles are. A server that is out of reach is no failure.</summary>
    public async Task CheckServerStatus()
    {
        IsCheckingServer = true;
        try
        {
            await network.Hello();
        }
        finally
        {
            IsCheckingServer = false;
        }
    }

    public Task DownloadDatasheets() =>
        config.SheetSource switch
        {
            ConfigAsset.TableSource.Server => sheets.DownloadDatasheetsFromServer(),
            ConfigAsset.TableSource.GoogleSheet => sheets.DownloadDatasheetsFromGSheet(),
            ConfigAsset.TableSource.LocalCsv => sheets.LoadDatasheetsFromCsv(),
            var other => throw new NotSupportedException($"{other} is no source of sheets."),
        };

    /// <summary>Fetches the missing bundles and opens the asset service. False when the player declined the download.</summary>
    public async Task<bool> DownloadResources(PreLoadingYesNoPopup yesNoPopup, Action<string>? progressObserver)
    {
        var keys = await AssetSystem.Current.InitializeAsync(Config.RemoteAssetPath);
        if (keys.Count > 0)
        {
            var size = AssetSystem.Current.GetDownloadSize(keys);
            logger.Info($"Download size: {size}");
            if (size > 0 && !await AskToDownload(yesNoPopup, size))
                return false;

            var textKey = size > 0 ? "T_PreLoadingUI_DownloadingResources" : "T_PreLoadingUI_LoadingResources";
            await Download(keys, percent => progressObserver?.Invoke(locale.GetText(textKey, TwoDecimals(percent))));
        }

        asset.Init();
        return true;
    }

    /// <summary>Logs the stored account in and leaves for the town or, with a new player, for the opening story.</summary>
    public async Task Login()
    {
        await transition.ProcessAsync(ProcessLogin, 0, 0.1f);
        if (tutorial.IsComplete(TutorialStep.FirstLevel))
        {
            transition.ProcessLoadScene(SceneKeys.Town, null, 0.1f, 1);
            return;
        }

        await comicPopup.ShowAsync(default);

        // Quitting closes the story too, and then no further frame comes.
        await Wait.NextFrame();
        analytics.TutorialStepStart(nameof(TutorialStep.FirstLevel));
        tutorialLevels.InitTutorialData();
        tutorialLevels.LoadTutorialChapter();
    }

    private static string TwoDecimals(double number) => number.ToString("F2", CultureInfo.InvariantCulture);

    private async Task<bool> AskToDownload(PreLoadingYesNoPopup yesNoPopup, long size)
    {
        if (!network.isOnline)
            throw new FailedToReach("Failed to download resources");

        var question = locale.GetText("T_PreLoadingUI_DownloadConfirm", TwoDecimals(size / 1000 / 1000.0));
        return await yesNoPopup.Show(question).LastOrDefaultAsync();
    }

    private async Task Download(IReadOnlyList<string> keys, Action<double> reportPercent)
    {
        analytics.CdnStart();
        var download = AssetSystem.Current.Download(keys);
        await Wait.NextFrame();

        var start = MathF.Min(download.Progress, 0.9f);
        while (true)
        {
            reportPercent((download.Progress - start) / (1 - start) * 100);
            if (download.Task.IsCompleted)
                break;
            await Wait.NextFrame();
        }

        await download.Task;
        analytics.CdnEnd();
    }

    private async Task ProcessLogin(IProgress<float> progress)
    {
        await PlatformLogin();
        progress.Report(0.3f);

        model.Init(network.UserID);
        progress.Report(0.6f);

        await network.Login();
        analytics.SignIn();
        await network.SuperPassMail();
        await tutorial.CompleteUnfinished();
        progress.Report(1);
    }

    private async Task PlatformLogin() => await platform.Login();
}
