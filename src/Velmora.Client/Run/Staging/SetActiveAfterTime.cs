namespace Velmora.Client.Run.Staging;

/// <summary>Switches a node on or off after a while.</summary>
public sealed class SetActiveAfterTime : Component
{
    public Node go = null!;
    public bool active = true;
    public float waitTime;

    protected override void OnFirstFrame() => SetActive().Forget();

    private async Task SetActive()
    {
        await Wait.Seconds(waitTime, this);
        go.OrNull()?.SetActive(active);
    }
}
