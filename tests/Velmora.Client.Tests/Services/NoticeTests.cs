/*
 * Shows the help popup, the birth date picker and the player name popup in a headless game that
 * has entered town. Each test resolves a popup's loader, shows it, waits for the instance and then
 * works its controls. xUnit makes a new instance for each test, so no test sees another's game.
 */
using Velmora.Client.Services.Accounts;
using Velmora.Client.Services.Notices;
using Velmora.Client.Text;
using Velmora.Testing;

namespace Velmora.Client.Tests.Services;

public sealed class NoticeTests : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().EnterTown();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_mail_to_customer_service_needs_consent_and_a_link_without_a_text_opens_nothing()
    {
        _game.Resolve<HelpPopup.Loader>().Show(null);
        var help = _game.WaitFor<HelpPopup>();
        // Adds a second link to the same button under a key that has no text. The single address
        // below proves that it opened nothing, and that declining the mail opened nothing either.
        using var link = help.BTN_FAQ.OpensPage(_game.Resolve<LocaleManager>(), "NoSuchText");
        _game.Tap(help.BTN_FAQ);
        _game.Tap(help.BTN_Ask);
        _game.Tap("BTN_Decline");
        Assert.Equal("https://velmora.example/questions", Assert.Single(_game.OpenedUrls).AbsoluteUri);

        _game.Tap(help.BTN_Ask);
        _game.Tap("BTN_Accept");
        // The pattern wants the space as %20 and refuses a plus sign before the name.
        Assert.Matches(@"^mailto:help@velmora\.example\?body=[^+ ]*Name%3A%20Tester", _game.OpenedUrls[1].AbsoluteUri);
    }

    [Fact]
    public void The_date_picker_knows_leap_years()
    {
        _game.Resolve<DateOfBirthPopup.Loader>().Show(default);
        var picker = _game.WaitFor<DateOfBirthPopup>();
        _game.Step(2);

        // Months count from zero, so 1 is February.
        picker.DD_Month.Index = 1;
        Assert.Equal(28, picker.DD_Day.Options.Count);
        picker.DD_Year.Index = picker.DD_Year.Options.ToList().IndexOf("2000");
        Assert.Equal(29, picker.DD_Day.Options.Count);
    }

    [Fact]
    public void A_name_must_be_new_and_well_formed()
    {
        _game.Resolve<PlayerNamePopup.Loader>().Show(new("Tester", _ => Task.CompletedTask));
        var popup = _game.WaitFor<PlayerNamePopup>();

        Assert.All(["Al", "Мурзик7", "แมวน้อย"], name => Assert.True(popup.ValidateName(name)));
        Assert.All(["", "A", "Tester", "Sir Cat", "Cat!"], name => Assert.False(popup.ValidateName(name)));
    }
}
