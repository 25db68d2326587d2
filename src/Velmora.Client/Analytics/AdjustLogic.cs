namespace Velmora.Client.Analytics;

/// <summary>Stands in for the install-attribution service: notes each start with the settings it would be given.</summary>
public sealed class AdjustLogic(Config config) : IInitializable
{
    public void Initialize() =>
        new EventFile("attribution").Append(
            "start",
            new() { ["app"] = config.AdjustToken, ["environment"] = config.DebugAllowed ? "sandbox" : "production" }
        );
}
