/*
 * Turns the chosen birth year and month into an age and decides whether the form may go on. init
 * sets the pathway, builds the lists and resets them through enableDropdownsRoutine;
 * prepopulateWithExistingData may then select stored values. Each of these ends in
 * ageDetailsChanged, which the scene also calls when a drop-down changes and which keeps year, age
 * and the button in step. Proceed checks once more, then writes the age to the session and the
 * birth date to Player.currentPlayer.
 */
using System.Globalization;

namespace Harklet.Screens;

/// <summary>The player form's age step: a birth year and, for a child, a month.</summary>
public sealed class MainAgeSelector : Component
{
    /// <summary>
    /// The month assumed when working out the age of an adult, who is asked only for a year. June
    /// keeps the result within about half a year of the truth.
    /// </summary>
    private const int MidYear = 6;
    private const int MidMonth = 15;

    public required Button continueButton;
    public required Label continueLabel;
    public required Dropdown yearDropdownChild;
    public required Dropdown monthDropdownChild;
    public required Dropdown decadeDropdownSupervisor;
    public required Dropdown decadeDropdownAdultPlayer;
    public required Node adultSelfTestWarning;
    public List<string> yearListChild = [];
    public required Carousel carousel;
    public string[] monthList = [];
    public string year = "0";
    public float age = 1;
    public AgePathway pathway;
    public required Label questionLabel;

    /// <summary>Who is tested by whom. The player's record stores the member's name.</summary>
    public enum AgePathway
    {
        /// <summary>
        /// Stands first and so is the enum's default, which KidDetailsController falls back on for
        /// a stored name that it can't match. Renaming a member breaks the match with stored
        /// records.
        /// </summary>
        adultTestingChild,
        adultTestingThemselves,
        adultTestingAdult,
    }

    private bool IsForChild => pathway == AgePathway.adultTestingChild;

    /// <summary>
    /// The list starts with January at 0, so March at 2 gives 3. The placeholder at 12 would give
    /// 13, so this is read only once IsComplete holds.
    /// </summary>
    private int ChildMonth => monthDropdownChild.Value + 1;

    private Dropdown YearDropdown => pathway switch
    {
        AgePathway.adultTestingChild => yearDropdownChild,
        AgePathway.adultTestingThemselves => decadeDropdownSupervisor,
        _ => decadeDropdownAdultPlayer,
    };

    // A child's lists end with their placeholders; an adult's begins with one.
    private bool IsComplete =>
        IsForChild ? !IsOnLastOption(yearDropdownChild) && !IsOnLastOption(monthDropdownChild) : YearDropdown.Value > 0;

    private Dropdown[] YearDropdowns => [decadeDropdownSupervisor, decadeDropdownAdultPlayer, yearDropdownChild];

    private int YearNumber => int.Parse(year, CultureInfo.InvariantCulture);

    public void init(AgePathway pathway)
    {
        this.pathway = pathway;
        monthList = [.. Enumerable.Range(1, 12).Select(Birth.MonthName), Translator.Text("T_LOGIN_5")];
        yearListChild = [.. Birth.ChildYears(), Translator.Text("T_LOGIN_4")];
        string[] adultYears = [Translator.Text("T_LOGIN_33"), .. Birth.AdultYears()];

        monthDropdownChild.SetOptions(monthList);
        yearDropdownChild.SetOptions(yearListChild);
        decadeDropdownSupervisor.SetOptions(adultYears);
        decadeDropdownAdultPlayer.SetOptions(adultYears);
        enableDropdownsRoutine();
    }

    /// <summary>Shows the pathway's lists, on their placeholders; a supervisor's known year is filled in.</summary>
    public void enableDropdownsRoutine()
    {
        Player.currentPlayer.pathway = pathway.ToString();
        decadeDropdownSupervisor.Value = decadeDropdownAdultPlayer.Value = 0;
        yearDropdownChild.Value = yearListChild.Count - 1;
        // A child's placeholder comes last: twelve months and one placeholder make 13 entries, so
        // index 12 is chosen.
        monthDropdownChild.Value = monthList.Length - 1;

        var isForSelf = pathway == AgePathway.adultTestingThemselves;
        if (isForSelf)
            decadeDropdownSupervisor.ChooseByText(Account.Instance.supervisorDecade);
        foreach (var dropdown in YearDropdowns)
            dropdown.Node.SetActive(dropdown == YearDropdown);
        monthDropdownChild.Node.SetActive(IsForChild);
        adultSelfTestWarning.SetActive(isForSelf);
        questionLabel.Text =
            Translator.Text(IsForChild ? "T_FORM_BORN_CHILD" : isForSelf ? "T_FORM_BORN_SELF" : "T_FORM_BORN_ADULT");
        ageDetailsChanged();
    }

    public void prepopulateWithExistingData(Player existingData)
    {
        monthDropdownChild.Value = existingData.d_DOBMonth - 1;
        foreach (var dropdown in YearDropdowns)
            dropdown.ChooseByText(existingData.d_DOBYear.ToString(CultureInfo.InvariantCulture));
        ageDetailsChanged();
    }

    /// <summary>Works out the age. Until it is complete and allowed, the continue button is off and says why.</summary>
    public void ageDetailsChanged()
    {
        // While a choice is missing, year and age keep their former values; obstacle is not misled
        // by them, because completeness is tested first.
        if (IsComplete)
        {
            year = YearDropdown.Caption.Text;
            age = AgeCalculation.GetAge(YearNumber, IsForChild ? ChildMonth : MidYear);
        }

        var obstacle = !IsComplete ? "T_LOGIN_23" : age < Birth.YoungestAge ? "T_LOGIN_20" : null;
        continueButton.Interactable = obstacle is null;
        continueLabel.Text = Translator.Text(obstacle ?? "T_COMMON_2");
    }

    public void Proceed()
    {
        // Repeats the check, so that a press can't carry on with values older than the lists.
        ageDetailsChanged();
        if (!continueButton.Interactable)
            return;

        Session.Instance.calculatedAge = age;
        var player = Player.currentPlayer;
        (player.d_DOBYear, player.d_DOBMonth, player.d_DOBDay) = (YearNumber, IsForChild ? ChildMonth : 1, MidMonth);
        carousel.forward();
    }

    /// <summary>
    /// An empty list also counts as being on its last option, since 0 is not below -1, and so it is
    /// not complete.
    /// </summary>
    private static bool IsOnLastOption(Dropdown dropdown) => dropdown.Value >= dropdown.Options.Count - 1;
}
