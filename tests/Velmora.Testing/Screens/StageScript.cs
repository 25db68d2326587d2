/*
 * Plays the first stage to its boss's defeat, switching automatic control on to make progress and
 * off to hold still for a picture. The waits follow the run's own state, not fixed times.
 */
using Velmora.Testing.Runs;

namespace Velmora.Testing.Screens;

/// <summary>The first stage under automatic control, from its first rats to the fall of its boss.</summary>
public sealed class StageScript : ScreenScript
{
    protected override void Play()
    {
        var run = Game.StartStage(auto: false);
        Picture("StageStart", after: 2);

        run.AutoControl.Value = true;
        Game.PlayUntil(() => run.KilledEnemyCount.Value >= 2);
        Picture("StageFight", after: 0.3f);
        Game.PlayUntil(() => run.IsRoomFinished.Value);
        // Control is off so that the team does not walk on during the 1.8 seconds.
        run.AutoControl.Value = false;
        Picture("StageDoor", after: 1.8f);

        run.AutoControl.Value = true;
        Game.PlayUntil(() => run.CameraFocusTimeSpeed.Value < 1);
        Picture("StageSpecial", after: 0.3f);
        Game.PlayUntil(() => run.IsLastRoom() && run.IsRoomCreated.Value);
        Picture("StageBoss", after: 2.2f);
        // Time adds up across pictures: this one comes 7.7 seconds after the boss room was
        // created.
        Picture("StageBossFight", after: 5.5f);
        Game.PlayUntil(() => run.KilledBossCount.Value > 0);
        Picture("StageBossDown", after: 0.5f);
    }
}
