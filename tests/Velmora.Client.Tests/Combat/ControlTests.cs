/*
 * Drives the leader through simulated touches and keys and checks how the controller turns them
 * into walking, aiming and use of the special. Each test starts a fight with Begin, sends input
 * through Game, advances time so that the input takes effect, and reads the result from
 * Controller, Leader or Run. A special needs Leader.Charge beforehand, since without energy the
 * button starts nothing.
 */
using System.Numerics;
using R3;
using Velmora.Client.Combat;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Platform;
using Velmora.Engine.Timing;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Combat;

public sealed class ControlTests : FightTest
{
    private CatController Controller => Run.CatLeader.Value!;
    /// <summary>
    /// Worked out anew on each read, so it needs a fight that has begun and a button that is on the
    /// screen.
    /// </summary>
    private Vector2 SpecialButton => Gestures.ScreenPointOf(Game.Resolve<SpecialActionUI>().Node);

    [Fact]
    public void AFingerHoldsAndSteersTheLeader()
    {
        Begin("marmalade");
        // The start position is taken before the finger moves anything, as the distance walked is
        // measured from it.
        var (middle, start) = (Game.Device.Display.Size / 2, Leader.Node.Position);

        Game.Press(middle);
        Game.Advance(1);
        Assert.True(Controller.IsHolding);

        Game.MoveTo(middle + new Vector2(200, 0));
        Game.Advance(0.5f);
        Assert.Equal(Vector3.UnitX, Controller.Movement);
        Assert.InRange(Leader.Node.Position.X - start.X, 2, 3);

        Game.Release();
        Assert.Equal(CatController.MoveState.Idle, Controller.CurrentMoveState);
    }

    [Fact]
    public void TheKeysWalkAndThenSteerTheAim()
    {
        Begin("juniper");
        Game.Device.Input.SendKey(Key.A, down: true);
        Game.Advance(0.2f);
        Assert.Equal(-Vector3.UnitX, Controller.Movement);

        // A is still held down from above. While E is pressed it moves the aim to the left instead
        // of only walking, and because it is not released the leader is still moving at the end.
        Leader.Charge();
        Game.PressKey(Key.E, 0.3f);
        Game.Step(3);

        Assert.Equal(1, Run.UseSpecialCount.Value);
        Assert.True(Controller.SkillPosition.X < -90);
        Assert.True(Controller.IsMoving);
    }

    [Fact]
    public void TheKeysWalkTheLeaderPastTheCratesWhereTheyNearlyTouch()
    {
        Begin("marmalade");
        Leader.NavAgent!.Warp(new Vector3(-2.6f, 0, 1));
        Game.PressKey(Key.W, 1.2f);
        Assert.True(Leader.Node.Position.Z > 4.5f, $"The leader stopped at {Leader.Node.Position}.");
    }

    [Fact]
    public void APlaceIsAimedInRealTimeWhileTheRunCrawls()
    {
        Begin("ember");
        // This tap comes before the charge and must leave no special pending.
        Game.Tap(SpecialButton);
        Assert.False(Leader.PendingSpecial);

        Leader.Charge();
        Game.Press(SpecialButton);
        // Read after the press, so that the distance below counts only what the finger's move adds
        // to the aim.
        var start = Controller.SkillPosition;
        Game.MoveTo(SpecialButton + new Vector2(60, 0));
        Game.Advance(1);

        Assert.Equal(0.2f, GameTime.Scale);
        Assert.Equal(5, Controller.SkillPosition.X - start.X, tolerance: 0.2);
    }

    [Fact]
    public void HidingTheButtonEndsTheAimWithoutFiring()
    {
        Begin("ember");
        Leader.Charge();
        Game.Press(SpecialButton);

        // The button goes away while the finger is still down. The release that follows must then
        // find no aim to fire, and the time scale must be back at 1.
        Game.Resolve<CombatManager>().EnableJoystick(false);
        Game.Release();

        Assert.Equal((1, 0), (GameTime.Scale, Run.UseSpecialCount.Value));
    }

    [Fact]
    public void ASpecialWithoutATargetIsRefusedAndKeepsItsEnergy()
    {
        Begin("marmalade");
        Rats.ForEach(rat => rat.IsTargetable.Value = false);
        // The list has to subscribe before the tap, or it would miss the refusal.
        using var refusals = Leader.SpecialCancelled.ToLiveList();
        Leader.Charge();

        Game.Tap(SpecialButton);
        Game.Step(2);

        Assert.Equal([SpecialCancelReason.NoTarget], refusals);
        Assert.True(Leader.CanUseSpecial);
    }
}
