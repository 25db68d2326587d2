namespace Velmora.Client.Shop.Offers;

/// <summary>Labels that count down to the end of a sale or a season.</summary>
public static class Countdown
{
    public static IDisposable CountDownTo(this Label label, DateTime end, LocaleManager locale) =>
        locale.ToTimeFormat(new TimeModel { Value = end }.TimeLeft()).SubscribeToText(label);
}
