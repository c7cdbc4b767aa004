/*
 * Words the player form's questions to suit the person tested, hides those that do not apply, and
 * copies confirmed answers into Record. The submit methods each write one group of answers; those
 * for the main and area details also keep a copy in the account. HasHearingIssue and
 * shouldShowEthnicInput decide both what is shown and what is saved, which keeps the two in step.
 */
namespace Harklet.Screens;

// What each slide asks, and what it writes when it is confirmed.
public sealed partial class KidDetailsController
{
    /// <summary>
    /// The position of the option that opens the free-text field, so it depends on the order of the
    /// drop-down.
    /// </summary>
    private const int DescribedEthnicity = 1;

    /// <summary>
    /// No answer counts the same as a no.
    /// </summary>
    private bool HasHearingIssue => hearingIssueToggleGroup.Value() is true;

    public void nameUpdated()
    {
        continueButton.Interactable = nameInput.Text.Length > 0;
        continueButtonLabel.Text = Translator.Text(continueButton.Interactable ? "T_COMMON_2" : "T_NAME_INCOMPLETE");
    }

    /// <summary>Picks and words the questions for a child, another adult or the supervisor.</summary>
    public void updateHearingIssueIndicatorsByAge()
    {
        // The pathway is asked first, so a supervisor testing themselves is never treated as a
        // child, whatever the session says. They get the listening-in-noise question and the texts
        // worded for themselves; another adult gets the same question, but the "b" wording of the
        // hearing questions.
        var isSelf = Record.pathway == nameof(MainAgeSelector.AgePathway.adultTestingThemselves);
        var isChild = !isSelf && !Session.Instance.IsAdult;
        behaviouralIssueToggleGroup.Node.SetActive(isChild);
        speechIssueToggleGroup.Node.SetActive(isChild);
        listeningInNoiseIssueToggleGroup.Node.SetActive(!isChild);
        hearingIssueHistoryToggleGroup.Node.SetActive(HasHearingIssue);

        hearingIssueIndicationLabel.Text = Translator.Text(isSelf ? "T_LOGIN_29c" : isChild ? "T_LOGIN_29" : "T_LOGIN_29b");
        hearingIssueHistoryLabel.Text = Translator.Text(isSelf ? "T_LOGIN_30c" : isChild ? "T_LOGIN_30" : "T_LOGIN_30b");
        englishLabel.Text = Translator.Text(isSelf ? "T_LOGIN_26b" : "T_LOGIN_26");
        listeningInNoiseIssueLabel.Text = Translator.Text(isSelf ? "T_LOGIN_41b" : "T_LOGIN_41");

        // The Australian wording names Australia's peoples, so other regions that read Australian English get the British.
        var language = LocaleLanguageMapping.getSupervisorLanguage();
        if (language == LanguageCode.EN_AU && !IsInAustralia)
            language = LanguageCode.EN_GB;
        // Goes past Translator.Text to name the language, which may no longer be the supervisor's
        // own.
        ethnicityLabel.Text = Translator.Instance.getTextForID(isSelf ? "T_LOGIN_35b" : "T_LOGIN_35", language);
    }

    /// <summary>
    /// The argument is not used: the question depends on the answer of the whole group, not on one
    /// toggle.
    /// </summary>
    public void toggleHearingIssueHistory(bool val) => hearingIssueHistoryToggleGroup.Node.SetActive(HasHearingIssue);

    public void indigenousDropdownChanged(int value)
    {
        var isDescribed = shouldShowEthnicInput();
        ethnicityInput.Node.SetActive(isDescribed);

        // The field takes part of the drop-down's row. A slide that has never been shown has no widths yet.
        indigenousDropdown.ListWidth = isDescribed && genderDropdown.Node.IsShown ? genderDropdown.Node.Rect.Size.X : null;
        indigenousDropdown.ListAlign = isDescribed ? Align.End : Align.Start;
    }

    public bool shouldShowEthnicInput() => indigenousDropdown.Value == DescribedEthnicity;

    public void submitMainInfo()
    {
        Record.d_Name = nameInput.Text;
        // The account's address is also what ShowsDebugTools compares with the test-mode word.
        Record.communicationEmail = Account.Instance.email = emailInput.Text;
        Account.Instance.save();
    }

    public void submitAreaInfo()
    {
        // A school that the form could not ask about stays, unless the player has moved.
        if (schoolDropdown.Node.IsActive || postcodeInput.Text != Record.postCode)
            Record.school = schoolDropdown.Value == 0 ? "" : schoolDropdown.Caption.Text;
        // Must follow the school test, which compares the typed postcode with the old one. With
        // the drop-down hidden, 2000 changed to 3000 replaces the school; written first, the two
        // would be equal and the old school would stay.
        Record.postCode = postcodeInput.Text;
        Record.cohort = cohortInput.Text;

        // Copied from the record, not from the fields, so a school that was kept reaches the
        // account too.
        var account = Account.Instance;
        (account.postcode, account.school) = (Record.postCode, Record.school);
        account.save();
    }

    public void submitIndicatorsInfo()
    {
        Record.hearingIssueIndication = hearingIssueToggleGroup.StringValue(false);
        Record.behaviouralIssues = behaviouralIssueToggleGroup.StringValue(false);
        Record.speechIssues = speechIssueToggleGroup.StringValue(false);
        Record.hearingInNoiseIssue = listeningInNoiseIssueToggleGroup.StringValue(false);
        // Without an issue, the record keeps the history it already had.
        if (HasHearingIssue)
            Record.hearingIssueHistory = hearingIssueHistoryToggleGroup.StringValue(false);
    }

    public void submitEthnicityInfo()
    {
        Record.d_esl = englishToggleGroup.StringValue(false);
        // Any option but the described one is stored as the string for its position. The described
        // one stores the typed text as it stands, or "Other" if the field is empty.
        Record.d_ethnicity = !shouldShowEthnicInput() ? Player.GetEthnicityString(indigenousDropdown.Value)
            : ethnicityInput.Text.Length > 0 ? ethnicityInput.Text
            : "Other";
        Record.d_gender = genderDropdown.Value;
        Record.notes = notesInput.Text;
    }
}
