/*
 * Supplies Unit.Default as the parameter, so that callers of a loader whose popup takes Unit can
 * leave the argument out.
 */
namespace Velmora.Client.Shell.Ui.Popups;

/// <summary>Opens the popups that take no parameter.</summary>
public static class PopupLoaderExtensions
{
    public static Observable<TResult> ShowAsync<TResult, T>(this BwPopup<Unit, TResult, T>.Loader loader)
        where T : BwPopup<Unit, TResult, T> => loader.ShowAsync(Unit.Default);

    public static void Show<TResult, T>(this BwPopup<Unit, TResult, T>.Loader loader)
        where T : BwPopup<Unit, TResult, T> => loader.Show(Unit.Default);
}
