namespace Velmora.Client.Shell.Ui.Popups;

public abstract partial class BwPopup<TParam, TResult, T>
{
    /// <summary>Opens the popup of one class under the holder of its container. Ask for it as <c>YesNoPopup.Loader</c>.</summary>
    public sealed class Loader(BwPopupHolder popupHolder, BwPopupManager popupManager, Container container)
    {
        public bool IsShowing => Get()?.IsShowing.Value == true;

        /// <summary>
        /// Shows the popup when the stream is subscribed or awaited. The stream carries every result, or one default
        /// value when there was none, and completes as the popup starts to hide.
        /// </summary>
        public Observable<TResult> ShowAsync(TParam param)
        {
            if (!popupHolder.IsOpen)
                return Observable.Return(default(TResult)!);

            var turn = popupManager.TakeTurn();
            return popupManager.Load<T>(container).SelectMany(popup => Open(popup, param, turn));
        }

        /// <summary>Shows the popup and drops its results.</summary>
        public void Show(TParam param) => ShowAsync(param).WaitAsync().Forget();

        /// <summary>The pooled instance, if there is one.</summary>
        public T? Get() => popupManager.Get<T>();

        public void Hide() => Get()?.Hide();

        public void Toggle()
        {
            if (IsShowing)
                Hide();
            else
                Show(default!);
        }

        private Observable<TResult> Open(T? popup, TParam param, long turn)
        {
            if (popup is null || !popupHolder.IsOpen || !popup.IsAlive() || popupManager.IsClosedBefore(turn))
                return Observable.Return(default(TResult)!);

            popup.Node.SetParent(popupHolder.Node);
            popupManager.SetAsLastPopup(popup, turn);
            var results = popup.Show(param);

            // Apart from the caller's subscription, which may end while the popup is still open.
            results.Subscribe(static _ => { }, _ => popupManager.Remove(popup));
            return results.DefaultIfEmpty()!;
        }
    }
}
