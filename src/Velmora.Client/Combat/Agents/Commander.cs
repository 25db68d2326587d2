namespace Velmora.Client.Combat.Agents;

/// <summary>Where a leader's orders come from.</summary>
public abstract class Commander
{
    /// <summary>Steers a controller until that is destroyed.</summary>
    public abstract void SetController(CatController controller);

    protected static void AimAtTarget(CatController controller)
    {
        if (controller.CombatAgent?.GetCurrentTarget() is { } target)
            controller.SetSkillPosition(target.Node.Position);
    }

    /// <summary>A scene's choice of commander for each leader.</summary>
    public abstract class Factory
    {
        public abstract Commander Create(CatController controller);
    }
}
