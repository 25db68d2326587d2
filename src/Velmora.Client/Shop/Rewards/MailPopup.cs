namespace Velmora.Client.Shop.Rewards;

/// <summary>The mailbox.</summary>
public sealed class MailPopup : BwPopup<MailPopup>;
