using Velmora.Client.Progression.Tutorials;

namespace Velmora.Client.Combat.Effects;

/// <summary>Starts a step of the tutorial.</summary>
public sealed class StartTutorial : Effect
{
    /// <summary>The name of a <see cref="TutorialStep"/>.</summary>
    public string tutorial = "";

    public override void ApplyToTarget(in EffectParameter data) =>
        data.target?.Tutorial.StartTutorial(Enum.Parse<TutorialStep>(tutorial), true);
}
