namespace Velmora.Client.Combat.Deliveries;

/// <summary>Destroys an object after some game time. The combat manager takes it off whatever comes from the pool.</summary>
public sealed class DestroyTimer : Component
{
    public Node? target;
    public float time;

    protected override void OnFirstFrame() => DestroyLater().Forget();

    private async Task DestroyLater()
    {
        await Wait.Seconds(time, this);
        target.OrNull()?.Destroy();
    }
}
