/*
 * Turns joystick input and the state of the adventure into a move state for the controller. A
 * change in any merged source makes ChooseMoveState decide afresh from all current values, so the
 * order of changes does not matter. Movement is passed on separately.
 */
using Velmora.Client.Run;
using static Velmora.Client.Combat.Agents.CatController;

namespace Velmora.Client.Combat.Agents;

/// <summary>Steers the player's leader by the joystick and, under automatic control, towards the open door.</summary>
public sealed class CombatPlayerCommander(JoystickInput joystick, AdventureModel adventureModel) : Commander
{
    public override void SetController(CatController controller)
    {
        Observable
            .Merge(
                joystick.IsMoving,
                joystick.IsHolding,
                adventureModel.IsCombatPreparation,
                adventureModel.IsRoomFinished,
                adventureModel.AutoControl
            )
            .Subscribe(_ => controller.SetState(ChooseMoveState(controller)))
            .AddTo(controller);
        controller.CombatAgent?.SpecialActivated.Subscribe(_ => UpdateSkillPosition(controller)).AddTo(controller);
        joystick.Movement.Subscribe(controller.SetMovement).AddTo(controller);
    }

    private static void UpdateSkillPosition(CatController controller)
    {
        // A player in control aims the special personally, so the target is used only under
        // automatic control.
        if (controller.CombatAgent is { ControlledByPlayer: false })
            AimAtTarget(controller);
    }

    private MoveState ChooseMoveState(CatController controller)
    {
        // Holding outranks moving, so preparation pins the leader even while the stick is pushed.
        if (adventureModel.IsCombatPreparation.Value || joystick.IsHolding.Value)
            return MoveState.Holding;
        if (joystick.IsMoving.Value || (adventureModel.IsRoomFinished.Value && adventureModel.AutoControl.Value))
            return MoveState.Moving;
        // A leader already holding stays so while no enemies are left; otherwise it falls back to
        // Idle.
        return controller.IsHolding && adventureModel.Enemies.Count == 0 ? MoveState.Holding : MoveState.Idle;
    }
}
