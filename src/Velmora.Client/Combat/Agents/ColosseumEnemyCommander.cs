using Velmora.Client.Run;

namespace Velmora.Client.Combat.Agents;

/// <summary>Holds a rival's team back until the fight begins, and aims its special at its target.</summary>
public sealed class ColosseumEnemyCommander(AdventureModel adventureModel) : Commander
{
    public override void SetController(CatController controller)
    {
        adventureModel
            .IsCombatPreparation.Subscribe(preparing =>
                controller.SetState(preparing ? CatController.MoveState.Holding : CatController.MoveState.Idle)
            )
            .AddTo(controller);
        controller.CombatAgent?.SpecialActivated.Subscribe(_ => AimAtTarget(controller)).AddTo(controller);
    }
}
