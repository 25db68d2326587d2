using System.Reflection;
using Velmora.Client.Net;
using Velmora.Engine.Assets;
using Velmora.Engine.Timing;

namespace Velmora.Client.Shell.Ui.Popups;

/// <summary>Keeps one instance of each popup class and the stack of those that are open, and answers the back key.</summary>
public sealed class BwPopupManager(AssetManager asset, NetworkProcessingUI blocker)
{
    private const int OrderStep = 10;
    private const int DrawnPopups = 2;

    private readonly Dictionary<Type, (BwPopup Popup, Container Maker)> _popupPool = [];
    private readonly Dictionary<Type, Task> _loading = [];

    // Held for good once a popup has opened: without them every change of scene would drop the templates, and the
    // popup's first opening in the next scene would build its template again. All of them at once would cost too much
    // memory.
    private readonly Dictionary<string, IDisposable> _keptTemplates = [];
    private readonly List<BwPopup> _openPopups = [];

    // The turn of each open popup, in the same order.
    private readonly List<long> _openTurns = [];
    private long _lastTurn;
    private long _lastClosedTurn;
    private readonly Subject<Unit> _whenUpdateVisibility = new();

    /// <summary>Emits after every change of the stack.</summary>
    public Observable<Unit> WhenUpdateVisibility => _whenUpdateVisibility;

    public int OpenPopupCount => _openPopups.Count;

    public bool IsFullScreen => _openPopups.Exists(static popup => popup.IsFullScreen);

    public T? Get<T>()
        where T : BwPopup => (T?)_popupPool.GetValueOrDefault(typeof(T)).Popup.OrNull();

    /// <summary>True while a popup that has been asked for is still being made.</summary>
    public bool IsMakingPopup => _loading.Count > 0;

    /// <summary>
    /// Gives the pooled instance or a new one, or none when the container was disposed before the new one was made,
    /// or fails.
    /// </summary>
    public Observable<T?> Load<T>(Container container)
        where T : BwPopup
    {
        // Requests made while an instance is being made share it, and are answered in the order asked.
        if (_loading.GetValueOrDefault(typeof(T)) is Task<T?> loading)
            return loading.ToObservable();

        if (Get<T>() is { } pooled)
        {
            // One that has outlived the scene which made it holds that scene's dead services.
            if (!_popupPool[typeof(T)].Maker.IsDisposed)
                return Observable.Return<T?>(pooled);
            pooled.Node.DestroyNow();
        }

        if (typeof(T).GetCustomAttribute<PopupAttribute>() is not { } attribute)
            return Observable.Throw<T?>(MissingTemplate<T>());

        var load = LoadPopup<T>(attribute.AssetPath, container);
        if (!load.IsCompleted)
            _loading[typeof(T)] = load;
        return load.ToObservable();
    }

    /// <summary>
    /// Numbers a request to open a popup. A popup's first opening takes a frame or two, and one asked for after it but
    /// opened sooner must still come out on top of it.
    /// </summary>
    public long TakeTurn() => ++_lastTurn;

    /// <summary>True when all popups were closed after this request, which must then open nothing.</summary>
    public bool IsClosedBefore(long turn) => turn <= _lastClosedTurn;

    /// <summary>Puts the popup on top of the stack, or under those that were asked for after its turn.</summary>
    public void SetAsLastPopup(BwPopup popup, long turn = long.MaxValue)
    {
        var place = _openTurns.FindIndex(open => open > turn);
        if (place < 0)
            place = _openPopups.Count;
        _openPopups.Insert(place, popup);
        _openTurns.Insert(place, turn);
        for (var i = 0; i < _openPopups.Count; i++)
            _openPopups[i].SortingOrder.Value = OrderStep * (i + 1);
        UpdatePopupVisibility();
    }

    public void Remove(BwPopup popup)
    {
        // A popup shown again while open is added before its last show ends, and that one is removed here.
        var place = _openPopups.IndexOf(popup);
        if (place >= 0)
        {
            _openPopups.RemoveAt(place);
            _openTurns.RemoveAt(place);
        }
        UpdatePopupVisibility();
    }

    public bool IsLastPopup(BwPopup? popup) => _openPopups is [.., var top] && top == popup;

    /// <summary>The back key. True when a popup or the blocker took the press, whether anything closed or not.</summary>
    public bool CloseLastPopup()
    {
        // The popup underneath is waiting for a purchase or a video, whose reward would be lost with it.
        if (blocker.IsShowing)
            return true;
        if (_openPopups is not [.., var top])
            return false;

        // Every template has a backdrop, so only a visible close button shows that this popup may be left.
        if (top.CloseWhenClickBG || top.GetComponentsInChildren<BwCloseButton>().Exists(button => !button.isBackground))
            top.Close();
        return true;
    }

    public void CloseAllPopups()
    {
        _lastClosedTurn = _lastTurn;
        for (var i = _openPopups.Count - 1; i >= 0; i = Math.Min(i, _openPopups.Count) - 1)
            _openPopups[i].Close();
    }

    /// <summary>True when the template was built just now.</summary>
    private bool KeepTemplate(string address)
    {
        if (_keptTemplates.ContainsKey(address) || !AssetSystem.Current.Library.Exists(address))
            return false;
        _keptTemplates[address] = asset.LoadTemplate(address).Subscribe();
        return true;
    }

    // The rows, buttons and cards that a popup makes on opening come from templates that it names in its fields, and
    // building one of those cost the first opening as much as the popup's own. Those it shows at once it builds as it
    // opens; the others, such as the buttons of pages not yet turned to, are built one a frame afterwards, so that the
    // opening frame does not pay for them.
    private void KeepPieces(string address)
    {
        var pieces = new Queue<string>(PiecesOf(address));
        if (pieces.Count > 0)
            Frames.Update.Skip(1).Take(pieces.Count).Subscribe(_ => KeepTemplate(pieces.Dequeue()));
    }

    private static List<string> PiecesOf(string address)
    {
        var pieces = new List<string>();
        var template = AssetSystem.Current.Library.Get<Node>(address);
        foreach (var node in template.SelfAndDescendants())
        foreach (var component in node.ComponentSpan)
        foreach (var field in TemplateFields.Of(component.GetType()))
        {
            if (
                field.Type == typeof(AssetReference)
                && field.Get(component) is AssetReference { Key: { } key }
                && key.EndsWith(Addresses.Template, StringComparison.Ordinal)
            )
                pieces.Add(key);
        }
        return pieces;
    }

    private static InvalidOperationException MissingTemplate<T>() =>
        new($"Cannot find prefab of popup {typeof(T).FullName}!");

    // A first opening is spread over frames, none of which is felt: the template is built in one, the popup is made
    // from it in the next, and it is prepared in the one after, to appear when its assets have arrived. A template that
    // is still to be built waits for a frame of its own, as the one that asks for the popup has its own work, such as
    // reading the server's answer that the popup is to show.
    private async Task<T?> LoadPopup<T>(string address, Container container)
        where T : BwPopup
    {
        blocker.Show(showSpinner: false);
        try
        {
            if (!AssetSystem.Current.Library.IsLoaded(address))
            {
                await Wait.NextFrame();
                if (container.IsDisposed)
                    return null;
            }
            if (KeepTemplate(address))
            {
                await Wait.NextFrame();
                if (container.IsDisposed)
                    return null;
                KeepPieces(address);
            }
            var popup =
                await asset.InitTemplate(address, template => CreatePopup<T>(template, container))
                ?? throw MissingTemplate<T>();
            // The caller finds it destroyed when the scene has ended meanwhile.
            await Wait.NextFrame();
            return popup;
        }
        finally
        {
            _loading.Remove(typeof(T));
            blocker.Hide();
        }
    }

    private T CreatePopup<T>(Node template, Container container)
        where T : BwPopup
    {
        var popup = container.Instantiate(template.RequireComponent<T>(), new Placement { Inactive = true });
        _popupPool[typeof(T)] = (popup, container);

        // An entry that stayed behind would keep the whole of its dead scene in memory.
        Disposable.Create(() => _popupPool.Remove(typeof(T))).AddTo(popup);
        return popup;
    }

    private void UpdatePopupVisibility()
    {
        for (var i = 0; i < _openPopups.Count; i++)
            _openPopups[i].IsCanvasEnabled.Value = i >= _openPopups.Count - DrawnPopups;
        _whenUpdateVisibility.OnNext(Unit.Default);
    }
}
