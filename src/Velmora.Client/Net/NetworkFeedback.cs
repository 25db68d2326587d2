namespace Velmora.Client.Net;

/// <summary>What the player sees of server calls: the blocker while they run, and an alert for each that fails.</summary>
public sealed class NetworkFeedback(
    NetworkStub api,
    NetworkProcessingUI blocker,
    AlertPopup.Loader alertPopup,
    LocaleManager locale,
    LoadingLogic loading,
    Transition transition
) : IInitializable, IDisposable
{
    private readonly CompositeDisposable _disposables = [];
    private int _openAlerts;
    private bool _mustReturnToStart;

    public void Initialize()
    {
        api.IsNetworkProcessing.Changed().Subscribe(HandleNetworkProcessing).AddTo(_disposables);
        api.WhenNetworkFailure.Where(_ => !loading.IsCheckingServer)
            .Subscribe(failure => HandleNetworkFailure(failure).Forget())
            .AddTo(_disposables);
    }

    public void Dispose() => _disposables.Dispose();

    private void HandleNetworkProcessing(bool isProcessing)
    {
        if (isProcessing)
            blocker.Show(showSpinner: false);
        else
            blocker.Hide();
    }

    private async Task HandleNetworkFailure(NetworkException failure)
    {
        _mustReturnToStart |= failure.ReturnToStartScreen;
        _openAlerts++;
        try
        {
            await alertPopup.ShowAsync(locale.GetText(failure.Text) ?? "");
        }
        finally
        {
            _openAlerts--;
        }

        // A later failure replaces this alert, which must not count as the player having closed it.
        if (_openAlerts > 0 || !_mustReturnToStart)
            return;
        _mustReturnToStart = false;
        transition.ProcessLoadScene(SceneKeys.PreLoading);
    }
}
