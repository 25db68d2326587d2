using Velmora.Client.Data;
using Velmora.Client.Run;
using Velmora.Client.Shell.Boot;
using Velmora.Client.Shell.Ui.Dialogs;
using Velmora.Client.Shell.Ui.Popups;
using Velmora.Client.Tests.Shop;
using Velmora.Core.Data.Sheets;
using Velmora.Engine.Ui;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Progression;

/// <summary>A beginner on the way to the chapter map, with short cuts through its stages.</summary>
public abstract class MapTest : TownPlayerTest
{
    protected MapTest() => Game.Resolve<SettingModel>().MirroredControlInited.Value = true;

    protected BwPopupManager Popups => Game.Resolve<BwPopupManager>();

    protected void Clear(params string[] stageIds)
    {
        foreach (var id in stageIds)
            Game.Run(Network.CheatStage(id, (int)Game.Resolve<SheetContainer>().Stages.Find(id)!.Star3, clear: true));
    }

    protected void ClearChapterOne() =>
        Clear([.. Game.Resolve<SheetContainer>().Chapters.Find("chapter_1")!.Select(elem => elem.Stage.Id!)]);

    protected void CloseTop()
    {
        Popups.CloseLastPopup();
        Game.Advance(0.6f);
    }

    /// <summary>Wins the run that is loading, and follows its result back to the town.</summary>
    protected void WinAndReturn(double score)
    {
        Game.WaitForScene(SceneKeys.Room);
        Game.Resolve<AdventureModel>().Win(score);
        Game.SkipToResult().Close();
        Game.WaitForScene(SceneKeys.Town);
    }

    /// <summary>Taps while the server refuses the call, dismisses the alert, and forgets that it happened.</summary>
    protected void TapAndFail(Button button, string path, Action? confirm = null)
    {
        Game.Log.AllowError(path);
        Line.Break(path, 500);
        Game.Tap(button);
        confirm?.Invoke();
        Settled<AlertPopup>();
        CloseTop();
        Line.Mend();
        Line.Requests.Clear();
    }
}
