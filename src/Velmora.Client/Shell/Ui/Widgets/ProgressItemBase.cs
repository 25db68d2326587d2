/*
 * Steps a score from an old value to a new one, handing each frame's value to the subclass's
 * SetScore, and pauses before and after.
 */
namespace Velmora.Client.Shell.Ui.Widgets;

/// <summary>A score that can be watched rising. Times are in real seconds.</summary>
[AutoMapping]
public abstract class ProgressItemBase : BwUI
{
    public float delayBeforeIncrease = 0.1f;
    public float increasingTime = 0.3f;
    public float delayAfterIncrease = 0.8f;

    public async Task IncreaseScore(double prevScore, double currentScore)
    {
        SetScore(prevScore);
        await Wait.RealSeconds(delayBeforeIncrease, this);
        for (var t = 0f; t < 1; t += GameTime.RealDelta / increasingTime)
        {
            SetScore(double.Lerp(prevScore, currentScore, t));
            await Wait.NextFrame(this);
        }
        // The loop ends without reaching 1: with 0.3 seconds and frames of 0.2, t is 0, then 0.67.
        SetScore(currentScore);
        await Wait.RealSeconds(delayAfterIncrease, this);
    }

    protected abstract void SetScore(double score);
}
