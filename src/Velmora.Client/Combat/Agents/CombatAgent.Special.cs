/*
 * Manages the energy that pays for an agent's special and the request to use it. InitEnergy sets
 * the start values and turns attacks, heals and hits taken into ChargeEnergy calls, while Tick
 * adds the charge over time. TriggerSpecial either refuses a request at once or sets
 * PendingSpecial, which then waits for ConfirmSpecial or CancelSpecial.
 */
namespace Velmora.Client.Combat.Agents;

public partial class CombatAgent
{
    private readonly Subject<Unit> _specialActivated = new();
    private readonly Subject<SpecialCancelReason> _specialCancelled = new();

    /// <summary>It keeps rising past <see cref="MaxEnergy"/> until the special is used.</summary>
    public ReactiveProperty<double> CurrentEnergy { get; } = new();
    public ReactiveProperty<double> MaxEnergy { get; } = new();
    /// <summary>
    /// Null until InitEnergy builds it, so it can be read only after OnCreated has got that far.
    /// </summary>
    public ReadOnlyReactiveProperty<float> EnergyRatio { get; private set; } = null!;

    /// <summary>Whether it gains energy at all.</summary>
    public ReactiveProperty<bool> EnergyCharge { get; } = new(true);
    public bool CanUseSpecial => !IsDead.Value && CurrentEnergy.Value >= MaxEnergy.Value;
    public bool AutoSpecial => CanUseSpecial && !ControlledByPlayer;

    /// <summary>The player has asked for the special, and the tree has not answered yet.</summary>
    public bool PendingSpecial { get; private set; }
    public Observable<Unit> SpecialActivated => _specialActivated;
    public Observable<SpecialCancelReason> SpecialCancelled => _specialCancelled;

    public void TriggerSpecial()
    {
        // A refusal leaves an earlier pending request as it was.
        if (IsStun.Value || IsMoving.CurrentValue || !CanUseSpecial)
            _specialCancelled.OnNext(SpecialCancelReason.NotAvailable);
        else
            PendingSpecial = true;
    }

    public void ConfirmSpecial()
    {
        // Energy above the maximum is lost too: 130 of 100 still drops to 0. Readiness is not
        // checked again here.
        CurrentEnergy.Value = 0;
        _specialActivated.OnNext(Unit.Default);
        if (!IsLeader)
            return;

        // Cleared only after SpecialActivated has fired, so its subscribers still see the request
        // as pending.
        PendingSpecial = false;
        adventureModel.UseSpecialCount.Value++;
        cameraManager.FocusSpecial(this);
        _dialogueManager.ShowSkillDialogue(this);
    }

    public void CancelSpecial()
    {
        // Without a pending request no event goes out. Energy is kept in either case, so the
        // special stays ready.
        if (!PendingSpecial)
            return;

        _specialCancelled.OnNext(SpecialCancelReason.NoTarget);
        PendingSpecial = false;
    }

    private void InitEnergy()
    {
        MaxEnergy.Value = energySettings.maxEnergy;
        CurrentEnergy.Value = energySettings.initialEnergy;
        EnergyRatio = RatioOf(CurrentEnergy, MaxEnergy);
        _damageDealt.Where(hit => !hit.isSpecial).Subscribe(_ => ChargeEnergy(energySettings.chargeOnAttack));
        _healGiven.Subscribe(_ => ChargeEnergy(energySettings.chargeOnAttack));
        // With the default settings a hit for 10% of maximum health gives 10 energy, and one for
        // 30% would give 30 but is held to 20.
        _damageReceived.Subscribe(hit =>
            ChargeEnergy(
                Math.Min(
                    hit.damage * energySettings.chargeOnHitMultiplier / MaxHealth.Value,
                    energySettings.chargeOnHitLimit
                )
            )
        );
    }

    private void ChargeEnergy(double amount)
    {
        if (EnergyCharge.Value && amount != 0)
            CurrentEnergy.Value += amount * EnergyChargeSpeed;
    }

    /// <summary>How fast the special skill charges.</summary>
    [TemplateData]
    public sealed class EnergySettings
    {
        public float maxEnergy = 100;
        public float initialEnergy = 10;
        public float chargeOnAttack = 5;

        /// <summary>What a hit that took all its health would give, were it not for the limit.</summary>
        public float chargeOnHitMultiplier = 100;
        public float chargeOnHitLimit = 20;
        public float chargePerSecond = 5;
    }
}
