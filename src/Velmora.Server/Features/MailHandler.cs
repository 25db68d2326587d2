/*
 * Keeps a player's mailbox: Deliver clears out expired mails and adds running global ones, Send
 * appends a single mail, and Receive pays out the gifts. Index delivers before it answers, so the
 * list it returns is current. Mail ids come from a counter in the player's state, which Receive
 * uses to tell an id that was never given out from a mail that is gone.
 */
using Velmora.Server.Players;

namespace Velmora.Server.Features;

/// <summary>The mailbox.</summary>
internal static class MailHandler
{
    public static MailIndexResponse Index(Player player, MailIndexRequest request)
    {
        Deliver(player);
        return new() { Mails = player.User.Mails };
    }

    /// <summary>"Collect all" names every mail that the client holds, so received and expired ones are passed over.</summary>
    public static MailReceiveResponse Receive(Player player, MailReceiveRequest request)
    {
        var package = new RewardPackageDto();
        foreach (var id in request.MailIds)
        {
            // With LastMailId at 8, ids 1 to 8 were given out at some time and may be missing
            // because they expired; 0 or 9 never existed and refuses the request.
            Refusal.Unless(id > 0 && id <= player.State.LastMailId, Errors.NotFound, "There is no such mail.");
            if (
                player.User.Mails.Find(mail => mail.Id == id) is not { Received: false } mail
                || mail.ExpiresAt <= player.Now
            )
                continue;

            // Marked before the grant, so the same id later in the list is passed over and pays
            // nothing.
            mail.Received = true;
            package.Items.AddRange(player.Grant(mail.RewardType, mail.Reward, mail.RewardAmount));
        }
        return new() { Reward = package };
    }

    /// <summary>Drops expired mails and brings each running global mail once.</summary>
    public static void Deliver(Player player)
    {
        player.User.Mails.RemoveAll(mail => mail.ExpiresAt <= player.Now);
        foreach (var mail in player.Sheets.GlobalMails)
        {
            // The order of the two tests matters: Add records the mail as delivered, so running it
            // first would use up a mail whose schedule has not begun. Add returns false for an id
            // already in the set, which stops a second delivery. A mail without a schedule counts
            // as running.
            if ((mail.Schedule.Ref?.IsProcessing(player.Now) ?? true) && player.State.DeliveredGlobalMails.Add(mail.Id))
                Send(player, mail.Message.Id, mail.Reward.Ref, player.Constant(GameConstants.MailExpireDays));
        }
    }

    public static void Send(Player player, string? messageKey, RewardSheet.Row? gift, int days)
    {
        // A mail here exists to carry a gift, so without one nothing is sent and no id is used.
        if (gift is null)
            return;

        // The counter is raised before use, so after mail 7 comes 8 and LastMailId is the highest
        // id given. The mail stores only the package's id; its contents are looked up when it is
        // received.
        player.User.Mails.Add(
            new MailDto
            {
                Id = ++player.State.LastMailId,
                Message = messageKey ?? "",
                ExpiresAt = player.Now.AddDays(days),
                RewardType = RewardType.Package,
                Reward = gift.Id,
                RewardAmount = 1,
            }
        );
    }
}
