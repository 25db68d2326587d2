/*
 * Turns the positions of three lists into a date. The year list counts back from the current year,
 * and the month and day lists count up from one. Each change of year or month refills the days, so
 * the day positions match the chosen month when the button answers.
 */
namespace Velmora.Client.Services.Notices;

/// <summary>Asks for a date within the last hundred years.</summary>
[Popup("UI/Popup/DateOfBirthPopup.prefab")]
public sealed class DateOfBirthPopup : BwPopup<Unit, DateTime, DateOfBirthPopup>
{
    private const int Years = 100;
    private const int Months = 12;

    public Button BTN_Confirm = null!;
    public DropDown DD_Year = null!;
    public DropDown DD_Month = null!;
    public DropDown DD_Day = null!;

    private int _newestYear;

    /// <summary>
    /// With 2024 as the newest year, position 0 is 2024 and position 30 is 1994.
    /// </summary>
    private int Year => _newestYear - DD_Year.Index;
    private int Month => DD_Month.Index + 1;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Set before FillDays, which reads Year: DateTime.DaysInMonth throws for year 0.
        _newestYear = TimeModel.Now.Year;
        Fill(DD_Year, Enumerable.Range(0, Years).Select(age => _newestYear - age));
        Fill(DD_Month, Enumerable.Range(1, Months));
        FillDays();
        DD_Year.WhenChanged.MergeUnit(DD_Month.WhenChanged).Subscribe(_ => FillDays()).AddTo(this);
    }

    protected override void OnShowing() =>
        WhileShown(BTN_Confirm.OnClick(() => Hide(new DateTime(Year, Month, DD_Day.Index + 1))));

    private static void Fill(DropDown list, IEnumerable<int> numbers) =>
        list.SetOptions(numbers.Select(number => number.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// February 2023 gets 28 entries, February 2024 gets 29.
    /// </summary>
    private void FillDays() => Fill(DD_Day, Enumerable.Range(1, DateTime.DaysInMonth(Year, Month)));
}
