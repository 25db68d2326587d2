using System.Numerics;
using R3;
using Velmora.Client.Combat;
using Velmora.Client.Combat.Deliveries;
using Velmora.Client.Run;
using Velmora.Engine.Assets;
using Velmora.Engine.Maths;
using Velmora.Engine.Reactive;
using Velmora.Engine.Scenes;

namespace Velmora.Testing.Runs;

/// <summary>
/// The fight that the benchmark measures: six cats against forty rats under about 150 deliveries, with the real templates
/// and the display on. It never ends: the cats cannot fall, and rats and shots are replaced as they go.
/// </summary>
public sealed class StandardFight
{
    private const int Enemies = 40;
    private const int Deliveries = 150;
    private const string Slinger = "Room/Contents/Enemies/RatSlinger.prefab";

    /// <summary>At this power about five rats fall, and five are made, in every second.</summary>
    private const double EnemyPower = 30;

    private static readonly string[] Team = ["ember", "fletch", "mochi", "pip", "saffron", "penny"];
    private static readonly Vector2 Ground = new(4.8f, 8);

    private readonly HeadlessGame _game;
    private readonly AdventureModel _run;
    private readonly CombatManager _combat;
    private readonly Delivery _shot;
    private readonly List<Delivery> _shots = [];
    private readonly int _scale;

    private StandardFight(HeadlessGame game, int scale)
    {
        (_game, _scale) = (game, scale);
        _run = game.StartTrial(Skirmish.Room, Team, enemyPower: EnemyPower);
        _run.IsInvincible.Value = true;
        _combat = game.Resolve<CombatManager>();
        game.FightRats(RandomSpot());
        _shot = AssetSystem.Current.Load<Node>(Slinger).Asset.GetComponentInChildren<Delivery>(includeInactive: true)!;
    }

    /// <summary>Enters it, and plays until the pools are warm.</summary>
    /// <param name="scale">Multiplies the enemies and the deliveries.</param>
    public static void Start(HeadlessGame game, int scale = 1)
    {
        var fight = new StandardFight(game, scale);
        Frames.Update.Subscribe(_ => fight.Replenish()).AddTo(fight._combat);
        game.Advance(15);
    }

    private static Vector3 RandomSpot() => (new Vector2(Dice.Range(-1f, 1f), Dice.Range(-1f, 1f)) * Ground).OnGround();

    private void Replenish()
    {
        while (_run.Enemies.Count < Enemies * _scale)
            _game.Summon(Skirmish.Rat, RandomSpot());

        _shots.RemoveAll(static shot => !shot.IsActiveAndEnabled);
        while (_shots.Count < Deliveries * _scale)
        {
            var thrower = _run.Enemies[Dice.Range(0, _run.Enemies.Count)];
            var shot = _combat.Spawn(_shot, thrower.Center, Quaternion.Identity);
            shot.Init(thrower, _run.Leader(), RandomSpot(), "");
            _shots.Add(shot);
        }
    }
}
