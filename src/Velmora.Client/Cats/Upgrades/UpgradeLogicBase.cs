using Velmora.Client.Net;

namespace Velmora.Client.Cats.Upgrades;

/// <summary>
/// The engine behind a held level-up button: it pays for steps and applies them locally, sends them to the server as
/// one batch, and undoes them when that fails.
/// </summary>
public abstract class UpgradeLogicBase<T>
    where T : class, IUpgradable
{
    [Inject]
    protected readonly ModelContainer _model = null!;

    [Inject]
    protected readonly NetworkLogic _network = null!;

    private readonly List<(CostType Type, string Specifier, double Amount)> _paidCosts = [];
    private readonly List<T> _waitingSteps = [];
    private T _target = null!;
    private int _originalLevel;
    private int _performCount;
    private TaskCompletionSource? _sending;

    /// <summary>A batch of local steps is open and not yet confirmed by the server.</summary>
    public bool IsPerforming { get; private set; }

    public Observable<bool> ObserveIsPerformable(T target) => target.Level.Select(_ => IsPerformable(target));

    public virtual bool IsPerformable(T target) => target.CanUpgrade && CheckCost(target);

    /// <summary>Takes one local step. A batch that is open on another target is undone first.</summary>
    public void Perform(T target)
    {
        // The answer will overwrite the level and the balances, so this step can only be applied after it.
        if (_sending is not null)
        {
            _waitingSteps.Add(target);
            return;
        }

        if (IsPerforming && _target != target)
            Rollback();
        if (!IsPerforming)
        {
            IsPerforming = true;
            _target = target;
            _originalLevel = target.Level.Value;
            _performCount = 0;
        }

        PayCost(target);
        _performCount++;
        target.Level.Value++;
    }

    /// <summary>Sends every step that has not been sent yet. When that fails, they are undone and the task fails.</summary>
    public async Task Flush()
    {
        while (_sending is { } earlier)
            await earlier.Task;
        if (!IsPerforming)
            return;

        var sending = _sending = new TaskCompletionSource();
        try
        {
            await SendUpgrade(_target, _performCount);
            EndBatch();
        }
        catch
        {
            Rollback();
            throw;
        }
        finally
        {
            _sending = null;
            TakeWaitingSteps();
            sending.SetResult();
        }
    }

    public void Rollback()
    {
        foreach (var line in _paidCosts)
            RevertCost(line);

        _waitingSteps.Clear();
        _target.Level.Value = _originalLevel;
        EndBatch();
    }

    protected abstract Task SendUpgrade(T target, int count);

    /// <summary>Only gold and items can be paid locally; a level that costs anything else is bought by a tap.</summary>
    protected virtual bool CheckCost(T target) =>
        target.NextUpgradeCost?.All(line => Holds(line.Type, line.Specifier, line.Amount)) == true;

    protected virtual void PayCost(T target)
    {
        foreach (var line in target.NextUpgradeCost!)
            Pay(line.Type, line.Specifier, line.Amount);
    }

    protected bool Holds(CostType type, string specifier, double amount) => Balance(type, specifier)?.Value >= amount;

    protected void Pay(CostType type, string specifier, double amount)
    {
        _paidCosts.Add((type, specifier, amount));
        ChangeBalance(type, specifier, -amount);
    }

    /// <summary>Gives back a paid line. Only gold and items were taken, so any other line changes nothing.</summary>
    private void RevertCost((CostType Type, string Specifier, double Amount) line) =>
        ChangeBalance(line.Type, line.Specifier, line.Amount);

    private void TakeWaitingSteps()
    {
        T[] steps = [.. _waitingSteps];
        _waitingSteps.Clear();
        foreach (var target in steps.TakeWhile(IsPerformable))
            Perform(target);
    }

    private void EndBatch()
    {
        _paidCosts.Clear();
        IsPerforming = false;
    }

    private void ChangeBalance(CostType type, string specifier, double change)
    {
        if (Balance(type, specifier) is { } balance)
            balance.Value += change;
    }

    private ReactiveProperty<double>? Balance(CostType type, string specifier) =>
        type switch
        {
            CostType.SoftCurrency => _model.User.SoftCurrency,
            CostType.Item => _model.User.Items.GetOrCreate(specifier).Count,
            _ => null,
        };
}
