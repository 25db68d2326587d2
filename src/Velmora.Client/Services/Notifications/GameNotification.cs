namespace Velmora.Client.Services.Notifications;

/// <summary>A reminder, with its texts already in the player's language.</summary>
/// <param name="DeliveryTime">In UTC, by the device's clock.</param>
public sealed record GameNotification(string Title, string Body, DateTime DeliveryTime);
