/*
 * Runs the player form from its opening until it is given up. OnStart takes a snapshot of the
 * session, fills the lists and then either puts a fresh Player in Player.currentPlayer or shows
 * the stored one, after keeping a copy of it. The age step writes straight to that shared record
 * and to the session, so leaving early has to undo both: Close and AbandonIfLeaving go through
 * Abandon, which copies the old values back and restores the snapshot.
 */
using Harklet.Schools;
using static Harklet.Screens.MainAgeSelector;

namespace Harklet.Screens;

/// <summary>The player form. It fills <see cref="Player.currentPlayer"/>: a new record, or a stored one, in place.</summary>
public sealed partial class KidDetailsController : Component
{
    // Stored ethnicities that say nothing in the player's own words.
    private static readonly string[] Undescribed = [Player.Unanswered, "no", "error", "other", "no, other"];

    // The scene sets the controls, slide by slide.
    public TextField nameInput = null!;
    public TextField emailInput = null!;
    public TextField postcodeInput = null!;
    public Dropdown schoolDropdown = null!;
    public TextField cohortInput = null!;
    public Dropdown indigenousDropdown = null!;
    public Dropdown genderDropdown = null!;
    public Node IndigenousObject = null!;
    public List<string> indigenousList = [];
    public List<string> genderList = [];
    public HKToggleGroup hearingIssueToggleGroup = null!;
    public HKToggleGroup hearingIssueHistoryToggleGroup = null!;
    public HKToggleGroup behaviouralIssueToggleGroup = null!;
    public HKToggleGroup speechIssueToggleGroup = null!;
    public HKToggleGroup listeningInNoiseIssueToggleGroup = null!;
    public HKToggleGroup englishToggleGroup = null!;
    public Label hearingIssueIndicationLabel = null!;
    public Label hearingIssueHistoryLabel = null!;
    public Label listeningInNoiseIssueLabel = null!;
    public Label englishLabel = null!;
    public Label ethnicityLabel = null!;
    public TextField ethnicityInput = null!;
    public TextField notesInput = null!;
    public Button continueButton = null!;
    public Label continueButtonLabel = null!;
    public bool editingPlayer;
    public Node warningPanel = null!;
    /// <summary>
    /// The stored values as they were when editing began. It stays null for a new player, and
    /// cancelEdit then has nothing to put back.
    /// </summary>
    public Player? preEditedPlayer;
    public Carousel carousel = null!;
    public MainAgeSelector mainAgeSelector = null!;
    public ChildLanguage childLanguage = null!;
    public SchoolListController schoolList = null!;
    public bool isCreatingPlayer;

    private SessionSnapshot _sessionBefore = null!;

    private static Player Record => Player.currentPlayer;

    private static bool IsInAustralia => string.Equals(Account.Instance.appLocale, "au", StringComparison.OrdinalIgnoreCase);

    private static List<Session> RecordSessions =>
        SessionCollection.instance.sessions.FindAll(session => Record.IsSamePersonAs(session.playerData));

    /// <summary>
    /// Writes the old values into the same Player object rather than swapping it, so that whatever
    /// else holds the stored record sees them too.
    /// </summary>
    public void cancelEdit()
    {
        if (preEditedPlayer is not null)
            Record.copyValuesOf(preEditedPlayer);
    }

    /// <summary>Leaves the form from any slide, and keeps nothing of it.</summary>
    public void Close()
    {
        Abandon();
        carousel.returnToMainMenu();
    }

    protected override void OnStart()
    {
        _sessionBefore = new SessionSnapshot();
        hearingIssueToggleGroup.SetToggleCallback(toggleHearingIssueHistory);
        // Player.d_gender holds a position in this list, as ShowDetails sets the drop-down
        // straight from it. Reordering the entries would change what stored records say.
        genderList = [Translator.Text("T_LOGIN_22"), Translator.Text("T_LOGIN_25"), Translator.Text("T_LOGIN_24")];
        genderDropdown.SetOptions(genderList);
        IndigenousObject.SetActive(IsInAustralia);
        indigenousDropdown.SetOptions(Player.EthnicityValuesList());
        warningPanel.SetActive(false);
        carousel.backButton.Require<Button>().Clicked += AbandonIfLeaving;

        if (DynamicSceneLoader.Instance.selectedPreviousPlayer)
            OpenForEdit();
        else
            OpenForNewPlayer();
        // OpenForNewPlayer leaves the name field untouched, so no Changed event has called this
        // yet; the call here covers both cases.
        nameUpdated();
    }

    private void OpenForNewPlayer()
    {
        Player.currentPlayer = new Player();
        postcodeInput.Text = Account.Instance.postcode;

        // Not the last address typed: in a school, that is the previous child's family, who would get this child's result.
        emailInput.Text = "";
    }

    private void OpenForEdit()
    {
        editingPlayer = true;
        // Before the age step starts, because that already writes the pathway.
        preEditedPlayer = new Player();
        preEditedPlayer.copyValuesOf(Record);
        warningPanel.SetActive(RecordSessions.Exists(session => session.IsSent));
        ShowDetails(Record);
        ShowAnswers(Record);

        // The record holds a member's name, compared without regard to case. A name that matches
        // nothing gives the enum's zero value, adultTestingChild.
        var pathway = Enum.GetValues<AgePathway>()
            .FirstOrDefault(member => string.Equals(member.ToString(), Record.pathway, StringComparison.OrdinalIgnoreCase));
        // init has to come before prepopulateWithExistingData: it builds the lists and puts them
        // on their placeholders, which would wipe the stored birth date if done second.
        mainAgeSelector.init(pathway);
        mainAgeSelector.prepopulateWithExistingData(Record);

        // A child who has since grown up is asked about afresh.
        var age = AgeCalculation.GetAge(Record.d_DOBYear, Record.d_DOBMonth);
        if (pathway == AgePathway.adultTestingChild && age > Session.AdultAge)
            return;
        // Slide 0 asks for the pathway, which is already known here, so the form moves on to slide
        // 1, the age.
        DynamicSceneLoader.Instance.selectedPreviousPlayer = false;
        carousel.jump(1, instant: false);
    }

    private void ShowDetails(Player player)
    {
        childLanguage.prepopulate(player.child_story);
        nameInput.Text = player.d_Name;
        emailInput.Text = player.communicationEmail;
        postcodeInput.Text = player.postCode;
        cohortInput.Text = player.cohort;
        genderDropdown.Value = player.d_gender;
        notesInput.Text = player.notes;
        indigenousDropdown.Value = Player.GetEthnicityValue(player.d_ethnicity);
        // Free text is put back only if it says something: a stored "Other" matches the list
        // whatever its case and leaves the field empty.
        if (shouldShowEthnicInput() && !Undescribed.Contains(player.d_ethnicity, StringComparer.OrdinalIgnoreCase))
            ethnicityInput.Text = player.d_ethnicity;
    }

    private void ShowAnswers(Player player)
    {
        englishToggleGroup.setToggleWithString(player.d_esl);
        hearingIssueToggleGroup.setToggleWithString(player.hearingIssueIndication);
        hearingIssueHistoryToggleGroup.setToggleWithString(player.hearingIssueHistory);
        behaviouralIssueToggleGroup.setToggleWithString(player.behaviouralIssues);
        speechIssueToggleGroup.setToggleWithString(player.speechIssues);
        listeningInNoiseIssueToggleGroup.setToggleWithString(player.hearingInNoiseIssue);
    }

    // Going back a slide undoes nothing: the earlier slides still show their changes, so those must still be saved.
    private void AbandonIfLeaving()
    {
        // The back button serves the whole carousel, so a scene load under way is the sign that
        // this press leaves the form. The load must have begun before this handler runs.
        if (Stage.Scenes.IsLoading)
            Abandon();
    }

    private void Abandon()
    {
        cancelEdit();
        _sessionBefore.Restore();
        // OnStart reads this flag, so if it stayed true the next form would open for editing.
        DynamicSceneLoader.Instance.selectedPreviousPlayer = false;
    }
}
