/*
 * Binds a set of bars to one agent and decides which of them show. Init must come first: it finds
 * the bars, sizes and colours them and subscribes to the agent. The agent's events only raise
 * flags, which OnEndOfFrame turns into at most one UpdateHealth and one UpdateEnergy. A follower
 * that cannot be targeted shows energy instead of life, unless life bars are set to show always.
 * Death hides the whole node.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Maths;

namespace Velmora.Client.Combat.Display;

/// <summary>The bars over an agent: life and shield once they matter, and a follower's energy while it charges.</summary>
public sealed class StatusUI : Component
{
    /// <summary>Sets of bars to choose from; the first is used.</summary>
    public List<Node> lifebars = [];
    public LifebarSize lifebarSize = LifebarSize.S;
    public float lifebarWidth_XS = 50;
    public float lifebarWidth_S = 70;
    public float lifebarWidth_M = 90;
    public float lifebarWidth_L = 110;
    public float lifebarWidth_XL = 150;
    public float lifebarWidth_XXL = 200;
    public Color lifeBarColor = Color.White;
    public Color lifeBarDamageColor = Color.Gray;
    public Color enemyLifeBarColor = Color.White;
    public Color enemyLifeBarDamageColor = Color.Gray;
    public float lifebarHeight = 15;
    public bool isAlwaysShow;

    private CombatAgent _owner = null!;
    private Lifebar _health = null!;
    private Lifebar _shield = null!;
    private Lifebar? _energy;
    private Node? _frame;
    private bool _healthChanged;
    private bool _energyChanged;

    public enum LifebarSize
    {
        XS,
        S,
        M,
        L,
        XL,
        XXL,

        /// <summary>Keeps the template's size.</summary>
        Override,
    }

    /// <summary>
    /// Without an owner the node destroys itself. Otherwise lifebars must hold at least one set,
    /// with the nodes Life and Shield in it; Energy and Frame may be missing.
    /// </summary>
    public void Init(CombatAgent? owner)
    {
        if (owner is null)
        {
            Node.Destroy();
            return;
        }

        // Needed before SetLifebarColor, which reads the owner's team.
        _owner = owner;
        var bars = lifebars[0];
        foreach (var set in lifebars)
            set.SetActive(set == bars);
        _health = bars.Find("Life")!.RequireComponent<Lifebar>();
        _shield = bars.Find("Shield")!.RequireComponent<Lifebar>();
        _energy = bars.Find("Energy")?.GetComponent<Lifebar>();
        _frame = bars.Find("Frame");
        // Shield, energy and frame start hidden, so that nothing stale is seen before the first
        // update.
        Show(_shield, false, 0);
        Show(_energy, false, 0);
        _frame?.SetActive(false);
        SetLifebarSize();
        SetLifebarColor();

        owner.WhenDead.Subscribe(_ => HandleDeath()).AddTo(this);
        // Both decide whether the owner is sheltered, so a change of either must refresh life as
        // well as energy.
        var role = owner.Leader.AsUnitObservable().Merge(owner.IsTargetable.AsUnitObservable());
        var shield = owner.CurrentShield.Merge(owner.MaxShield).AsUnitObservable();
        Observable
            .Merge(role, shield, owner.HealthRatio.AsUnitObservable())
            .Subscribe(_ => _healthChanged = true)
            .AddTo(this);
        if (_energy is not null)
            role.Merge(owner.EnergyRatio.AsUnitObservable()).Subscribe(_ => _energyChanged = true).AddTo(this);
    }

    public void SetLifebarSize()
    {
        if (lifebarSize == LifebarSize.Override)
            return;

        // Sizes the set that Init has chosen, the first one.
        var rect = lifebars[0].UiRect();
        rect.Height = lifebarHeight;
        // Override has already returned, so the last arm stands for XXL.
        rect.Width = lifebarSize switch
        {
            LifebarSize.XS => lifebarWidth_XS,
            LifebarSize.S => lifebarWidth_S,
            LifebarSize.M => lifebarWidth_M,
            LifebarSize.L => lifebarWidth_L,
            LifebarSize.XL => lifebarWidth_XL,
            _ => lifebarWidth_XXL,
        };
    }

    /// <summary>
    /// Showing no danger makes the life bar drop its warning for good, so a later change to the
    /// cat's colours would not bring it back.
    /// </summary>
    public void SetLifebarColor()
    {
        if (_owner.Team == CombatTag_Team.Cat)
            _health.SetColor(lifeBarColor, lifeBarDamageColor, showDanger: true);
        else
            _health.SetColor(enemyLifeBarColor, enemyLifeBarDamageColor, showDanger: false);
    }

    public void UpdateHealth()
    {
        // The node is already hidden by death, so the bars are left as they are.
        if (_owner.IsDead.Value)
            return;

        // The bar's own setting or the player-wide one in the model is enough to show life at all
        // times, full or sheltered.
        var always = isAlwaysShow || _owner.adventureModel.LifeBarAlwaysShow;
        var matters = always || !IsSheltered();
        // The shield needs only a maximum above 0, so an empty shield still shows its bar. It also
        // brings out the life bar, even at full health.
        var hasShield = matters && _owner.MaxShield.Value > 0;
        var showsLife = always || hasShield || (matters && !_owner.IsFullHealth());
        Show(_health, showsLife, _owner.HealthRatio.CurrentValue);
        _frame?.SetActive(showsLife);
        // With a MaxShield of 0 the quotient means nothing, but hasShield is false then and Show
        // does not use it.
        Show(_shield, hasShield, (float)(_owner.CurrentShield.Value / _owner.MaxShield.Value));
    }

    public void UpdateEnergy()
    {
        var ratio = _owner.EnergyRatio.CurrentValue;
        // A full charge hides the bar again: 0.6 shows it, 1 does not.
        Show(_energy, IsSheltered() && ratio < 1, ratio);
    }

    public void HandleDeath() => Node.SetActive(false);

    protected override void OnEndOfFrame()
    {
        if (_healthChanged)
            UpdateHealth();
        if (_energyChanged)
            UpdateEnergy();
        _healthChanged = _energyChanged = false;
    }

    /// <summary>
    /// A missing bar is skipped, and a hidden one keeps its last fill.
    /// </summary>
    private static void Show(Lifebar? bar, bool shown, float ratio)
    {
        bar?.Node.SetActive(shown);
        if (shown)
            bar?.Set(ratio);
    }

    /// <summary>Nothing can hurt such a follower, so its life is of no interest.</summary>
    private bool IsSheltered() => _owner.IsFollower && !_owner.IsTargetable.Value;
}
