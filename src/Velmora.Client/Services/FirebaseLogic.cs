using Velmora.Client.Analytics;
using Velmora.Client.Services.Accounts;
using Velmora.Engine;

namespace Velmora.Client.Services;

/// <summary>The start-up of the identity, push and analytics services, and the device's push token.</summary>
public sealed partial class FirebaseLogic(IdentityStore identities, Container container, Logger<FirebaseLogic> logger)
    : IInitializable
{
    /// <summary>Empty until the push service has delivered a token.</summary>
    public readonly ReactiveProperty<string> PushToken = new("");

    private readonly Subject<Unit> _whenInitialized = new();

    // Filled after construction, because the analytics back end in turn waits for this service.
    [Inject]
    private readonly AnalyticsLogic _analytics = null!;

    public bool IsInitialized { get; private set; }

    public Observable<Unit> WhenInitialized => _whenInitialized;

    // A frame later, so that every other service has been initialised and hears of it.
    public void Initialize() => Runtime.Current.Post(FinishStart);

    private void FinishStart()
    {
        IsInitialized = true;
        _whenInitialized.OnNext(Unit.Default);
        _analytics.FirstStart();
        _analytics.PlayTime();
    }
}
