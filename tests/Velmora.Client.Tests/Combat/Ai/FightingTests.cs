/*
 * Runs the combat tasks of behaviour trees in a small scene with hand-placed walls and agents. Cat
 * and Enemy go through Fighter, which writes the agent and its tree as text and spawns it. A tree
 * records its progress in variables, and the tests read these, the positions and the deliveries in
 * the scene after advancing the game. Install binds the services the agents ask for, some of them
 * as empty shells, so a task that reaches further needs a real binding there.
 */
using System.Runtime.CompilerServices;
using Velmora.Client.Combat;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Deliveries;
using Velmora.Client.Combat.Display;
using Velmora.Client.Combat.Drops;
using Velmora.Client.Run;
using Velmora.Client.Run.Cameras;
using Velmora.Client.Run.Dialogue;
using Velmora.Client.Run.Display;
using Velmora.Client.Run.Requests;
using Velmora.Client.Run.Rooms;
using Velmora.Client.Shell.Boot;
using Velmora.Engine.Containers;
using Velmora.Engine.Scenes;
using Velmora.Testing;

namespace Velmora.Client.Tests.Combat.Ai;

public sealed class FightingTests : TreeTest
{
    /// <summary>
    /// The trees in the tests refer to these by file name, such as HitBox or Mark. The arrow is set
    /// to take effect on cats, which makes it hostile to the cat with the magnet.
    /// </summary>
    private static readonly (string, string)[] Templates =
    [
        ("HitBox.prefab.yaml", "components: { HitBox: {} }"),
        (
            "Arrow.prefab.yaml",
            "components: { Straight_Direction: { effectiveTeam: Cat, range: Ranged, speed: 1 }, SphereCollider: { isTrigger: true } }"
        ),
        ("Pull.prefab.yaml", "components: { Straight_Magnet: {} }"),
        ("Mark.prefab.yaml", "components: { AttackPreview: {} }\nchildren: { Arrow: { position: [0, 0, 1] } }"),
    ];

    private AdventureModel Run => Services.Resolve<AdventureModel>();

    [Theory]
    [InlineData("Enemy, distance: 3", "hidden")]
    [InlineData("Enemy, distance: 3, onlyInSight: true", "hurt")]
    [InlineData("Enemy, distance: 1", "")]
    [InlineData("Enemy, distance: 1, includeInteractables: true", "prop")]
    [InlineData("Enemy, distance: 9, queryType: Furthest", "far")]
    [InlineData("Enemy, distance: 9, queryType: All", "hidden hurt far")]
    [InlineData("Enemy, distance: 9, queryType: InjuredLowestHealthRatio", "hurt")]
    [InlineData("Cat, distance: 9, queryType: InjuredAll", "")]
    [InlineData("Cat, distance: 9, ignoreTargetable: true", "friend")]
    public void ASearchPicksAmongThoseItMayTake(string fields, string expected)
    {
        // The wall is 2 wide and centred at z = 1, so it stands between the searcher at the origin
        // and the enemy at z = 2.
        AddWall(0, 1, 2, 0.2f);
        Enemy(0, 2).Node.Name = "hidden";
        // At 3.4 it is still found with distance 3, because the target's own radius adds to the
        // reach. The prop at 1.2 is found with distance 1 in the same way.
        var hurt = Enemy(3.4f, 0);
        (hurt.Node.Name, hurt.CurrentHealth.Value) = ("hurt", 10);
        Enemy(-8, 0).Node.Name = "far";
        Fighter(-1.2f, 0, "team: Enemy, countAsCharacter: false").Node.Name = "prop";
        var friend = Cat(0, -5);
        (friend.Node.Name, friend.IsTargetable.Value) = ("friend", false);

        // The steps run in sequence, so $found is set only when the search succeeds. A search that
        // finds nobody must fail.
        var cat = Cat(0, 0, $"[SearchTarget: {{ targetType: {fields} }}, $found = true]");
        Game.Step(3);
        Assert.Equal(expected, string.Join(' ', cat.GetCurrerntTargetList().Select(target => target.Node.Name)));
        Assert.Equal(expected != "", Variable<bool>(cat, "found"));
    }

    [Theory]
    [InlineData(1.5f, 0)]
    [InlineData(5, 3.9f)]
    public void AChaserMovesOnlyWhenItMustAndThenGoesAllTheWay(float targetX, float stopsAt)
    {
        var cat = Cat(0, 0, "MoveTowardsTarget: { waitActionFinish: true }");
        cat.SetCurrentTarget(Enemy(targetX, 0));
        Game.Advance(3);
        // A target at 5 is approached to a gap of 1.1. One at 1.5 is already close enough and
        // causes no move, although the gap is wider than 1.1.
        AssertAt(stopsAt, 0, cat);
    }

    [Fact]
    public void AChaseWithoutATargetFails()
    {
        // Not turns the failure into a success, and only then is $failed set.
        var cat = Cat(0, 0, "[Not: MoveTowardsTarget, $failed = true]");
        Game.Step(3);
        Assert.True(Variable<bool>(cat, "failed"));
    }

    [Fact]
    public void AShooterWalksRoundAWallUntilItSeesItsTarget()
    {
        // The target at z = 5 is within the stop distance of 6 from the start, so the blocked
        // sight is the only reason to walk.
        AddWall(0, 2, 4, 0.5f);
        var cat = Cat(
            0,
            0,
            "[MoveTowardsTarget: { stopDistance: 6, checkLineOfSight: true, waitActionFinish: true }, $sees = true]"
        );
        cat.SetCurrentTarget(Enemy(0, 5));
        Game.Advance(4);
        Assert.True(Variable<bool>(cat, "sees"));
        // The wall reaches from x = -2 to 2, so the cat has to be past one of its ends.
        Assert.True(MathF.Abs(cat.Node.Position.X) > 2);
    }

    [Fact]
    public void APausedRunFreezesTheTree()
    {
        var cat = Cat(0, 0, "Repeat: $ticks += 1");
        Game.Step(3);
        Run.IsPause.Value = true;
        Game.Step(10);
        // The single tick dates from before the pause. The ten paused steps must add none.
        Assert.Equal(1, Variable<int>(cat, "ticks"));
    }

    [Fact]
    public void AttacksGetConsecutiveIdsAndTheirTimesFollowTheAgentsSpeeds()
    {
        var cat = Cat(
            0,
            0,
            """
            - DecomposeAttackParameter: { target: { deliveryTemplate: HitBox, delay: 0.6, cooldown: 2 }, delivery: $shot, delay: $delay, cooldown: $rest }
              - AttackTarget: { delivery: $shot, currentTarget: none }
              - Repeat: { times: 2, do: { AttackTarget: $shot } }
            """
        );
        cat.SetCurrentTarget(Enemy(5, 0));
        // A move speed of -0.5 leaves half the speed and doubles the delay from 0.6 to 1.2. An
        // attack speed of +1 doubles the speed and halves the cooldown from 2 to 1.
        cat.AddStat(CombatStat.MoveSpeed, -0.5f);
        cat.AddStat(CombatStat.NormalAttackSpeed, 1);
        Game.Step(3);
        Assert.Equal(["0", "1"], Scene.FindComponents<HitBox>().Select(shot => shot.id));
        Assert.Equal((1.2f, 1f), (Variable<float>(cat, "delay"), Variable<float>(cat, "rest")));
    }

    [Theory]
    [InlineData("ChargeTowardsPosition: { targetPosition: [9, 0, 0], speed: 4, time: 1 }", 0, 0)]
    [InlineData(
        "ChargeTowardsPosition: { targetPosition: [9, 0, 0], speed: 4, time: 1, attachedDelivery: $box }",
        4,
        0
    )]
    [InlineData(
        "ChargeTowardsPosition: { targetPosition: [1, 0, 1], speed: 5.66, time: 1, attachedDelivery: $box, bounce: true }",
        4,
        -0.4f
    )]
    [InlineData(
        "ChargeTowardsPreviewDirection: { delivery: HitBox, attackPreview: Mark, lookAtTargetSpeed: 0, speed: 3, time: 1 }",
        0,
        -3
    )]
    [InlineData("RushTowards: { target: [0, 0, 6], time: 1 }", 0, 2.1f)]
    [InlineData("RushTowards: { target: [0, 0, 6], time: 1, ignoreCollision: true }", 0, 6)]
    public void ChargesAndRushesEndWhereTheyShould(string task, float x, float z)
    {
        // The wall's near face is at z = 2.5, and the cat's body of 0.4 stops the plain rush at
        // 2.1. With collisions ignored it reaches 6.
        AddWall(0, 3, 30, 1);
        // The first attack stores its hit box in $box for the charges that attach it. Without one
        // the charge stays at the origin. At speed 4 for one second it ends at x = 4. The bouncing
        // one moves at 5.66 diagonally, about 4 on each axis, and the wall turns only its z back.
        var cat = Cat(0, 0, $"[AttackTarget: {{ delivery: HitBox, currentDelivery: $box }}, {task}]");
        cat.SetCurrentTarget(Enemy(0, -8));
        Game.Advance(4);
        AssertAt(x, z, cat, 0.3f);
    }

    [Theory]
    [InlineData("1")]
    [InlineData("2.5")]
    public void AnInterruptedChargeLeavesNeitherMarkNorHitBox(string after)
    {
        var charge =
            "ChargeTowardsPreviewDirection: { delivery: HitBox, attackPreview: Mark, lookAtTargetSpeed: 1, time: 5 }";
        // Race ends with the first branch to finish, so the Wait cuts off the charge, which has a
        // time of 5.
        Cat(0, 0, $"Race: [{charge}, Wait: {after}]").SetCurrentTarget(Enemy(5, 0));
        Game.Advance(3);
        Assert.Null(Scene.FindComponent<HitBox>());
        // Inactive nodes are searched too, because a mark that was only hidden would otherwise go
        // unnoticed.
        Assert.Null(Scene.FindComponent<AttackPreview>(includeInactive: true));
    }

    [Theory]
    [InlineData(99, "true", false, 99)]
    [InlineData(100, "false", false, 100)]
    [InlineData(100, "true", true, 0)]
    public void ASpecialRunsOnFullEnergyWhenItsConditionHolds(int energy, string holds, bool runs, int left)
    {
        var cat = Cat(
            0,
            0,
            $"[$ready = {holds}, SpecialAction: {{ condition: $ready, do: [Wait: 0.1, $cast = true] }}]"
        );
        // Charging is switched off, or the energy of 99 could fill up during the half second and
        // start the special.
        cat.EnergyCharge.Value = false;
        cat.CurrentEnergy.Value = energy;
        Game.Advance(0.5f);
        // The special needs all 100 and spends it. When it doesn't run, the energy stays as it
        // was.
        Assert.Equal((runs, left), (Variable<bool>(cat, "cast"), cat.CurrentEnergy.Value));
    }

    [Fact]
    public void AMagnetCatchesAHostileShotOnceAndInItsOwnersName()
    {
        // The magnet runs in a loop, so catching the same shot again would raise $catches above 1.
        var cat = Cat(
            0,
            0,
            "Repeat: [Magnet: { magnetDelivery: Pull, distance: 3, damageModifier: 0.5 }, $catches += 1]"
        );
        var archer = Fighter(2, 0, "team: Enemy", "AttackTargetPosition: Arrow");
        Game.Advance(0.3f);
        Assert.Equal(1, Variable<int>(cat, "catches"));
        // The pull belongs to the archer who fired the shot, not to the cat whose magnet caught
        // it.
        Assert.Same(archer, Assert.Single(Scene.FindComponents<Straight_Magnet>()).owner);
    }

    protected override void Install(Binder binder)
    {
        var sheets = PlayerServices.ShippedSheets();
        binder.Install(new ServiceInstaller(new Config(new ConfigAsset())));
        binder.Instance(sheets);
        // The room is marked as created by hand, since no room is loaded here.
        binder.Instance(
            new AdventureModel(sheets, new RoomLoadRequest_CatTest(sheets, sheets.Cats.Find("marmalade")!, 1))
            {
                IsRoomCreated = { Value = true },
            }
        );
        binder.Instance(new CameraManager());
        binder.OnNewNode<ObjectPoolManager>();
        binder.OnNewNode<CombatManager>();

        // Agents and their manager ask for these, but no task here gets as far as calling them.
        Unused<DialogueManager>();
        Unused<LootManager>();
        Unused<DamageTextSpawner>();
        Unused<RoomAssetLoader>();
        Unused<LeaderRevivePopup.Loader>();
        Unused<JoystickInput>();
        Unused<SpecialActionUI>();

        // Creates the object without running its constructor, which is enough to satisfy the
        // binding. Its fields hold only default values.
        void Unused<T>()
            where T : class => binder.Instance((T)RuntimeHelpers.GetUninitializedObject(typeof(T)));
    }

    private CombatAgent Cat(float x, float z, string root = "Wait") => Fighter(x, z, "team: Cat", root);

    private CombatAgent Enemy(float x, float z) => Fighter(x, z, "team: Enemy");

    /// <summary>
    /// The doubled braces become single ones in the text, around the fields passed in. With the
    /// default root the agent just waits, which suits targets.
    /// </summary>
    private CombatAgent Fighter(float x, float z, string fields, string root = "Wait") =>
        Spawn<CombatAgent>(x, z, $"CombatAgent: {{ branch: Grounded, {fields} }}", root, Templates);

    /// <summary>
    /// The HitBox template names this type. It adds nothing to Delivery, so the tests see only the
    /// common behaviour.
    /// </summary>
    private sealed class HitBox : Delivery;
}
