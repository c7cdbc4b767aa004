/*
 * Asks for the supervisor's details and stores them. OnStart fills the drop-downs and restores the
 * account's answers, then detailsChanged decides whether the page can be left and notes the year
 * in supervisorYear and supervisorSkippedDecade. changeAccountDetails writes from those two
 * fields, so detailsChanged has to run after a change of year and before it.
 */
using System.Globalization;

namespace Harklet.Screens;

/// <summary>The supervisor's details: where the test takes place, their birth year and how they heard of the app.</summary>
public sealed class ContactPageController : Component
{
    /// <summary>The referral drop-down's position and width alone, and beside the free-text field.</summary>
    public static readonly (float X, float Width) WideReferral = (30, 560), NarrowReferral = (-159, 250);

    /// <summary>
    /// Index into the year list that OnStart builds: 0 is the prompt, 1 withholds the year, and
    /// real years begin at 2.
    /// </summary>
    private const int SkipOption = 1;

    private static readonly string[] LocationKeys = ["T_CONTACT_20", "T_CONTACT_22", "T_CONTACT_23", "T_CONTACT_24"];

    public required Dropdown testLocationDropdown;
    public required Dropdown referral;
    public required TextField inp_referral_other;
    public required Dropdown decadeDropdownSupervisor;
    public bool supervisorSkippedDecade;
    public required Button continueButton;
    public required Label continueLabel;

    /// <summary>The last year chosen on this page.</summary>
    public int supervisorYear = -1;

    /// <summary>
    /// The free-text choice is known only by being last, so a translation of T_CONTACT_19 must keep
    /// it at the end.
    /// </summary>
    private bool IsOtherReferral => referral.Value == referral.Options.Count - 1;

    public void detailsChanged()
    {
        var year = decadeDropdownSupervisor;
        // The location is checked first, so when both answers are missing the button's label names
        // the location.
        var missing = testLocationDropdown.Value == 0 ? "T_CONTACT_25" : year.Value == 0 ? "T_LOGIN_23" : null;
        continueButton.Interactable = missing is null;
        continueLabel.Text = Translator.Text(missing ?? "T_COMMON_2");
        if (missing is not null)
            return;

        // The captions at 0 and 1 are words, on which int.Parse would throw. Withholding a year
        // leaves the earlier one in supervisorYear, and changeAccountDetails then sends -1
        // instead.
        if (year.Value > SkipOption)
            supervisorYear = int.Parse(year.Caption.Text, CultureInfo.InvariantCulture);
        supervisorSkippedDecade = year.Value == SkipOption;
    }

    public void onReferralChange() => toggleReferralField(IsOtherReferral);

    public void toggleReferralField(bool activate)
    {
        var (x, width) = activate ? NarrowReferral : WideReferral;
        var rect = referral.Node.Rect;
        (rect.AnchoredX, rect.Size) = (x, rect.Size with { X = width });
        inp_referral_other.Node.SetActive(activate);
    }

    public void changeAccountDetails()
    {
        var (session, account) = (Session.Instance, Account.Instance);
        account.supervisorDecade = decadeDropdownSupervisor.Caption.Text;
        // A year that was chosen and then withheld must not be posted with the result.
        session.supervisorYear = supervisorSkippedDecade ? -1 : supervisorYear;
        session.supervisorSkippedDecade = account.supervisorSkippedDecade = supervisorSkippedDecade;
        session.testLocation = account.testLocation =
            testLocationDropdown.Value == 0 ? "undefined" : testLocationDropdown.Caption.Text;
        // Typed text wins under the last option; if the field is empty, that option's caption is
        // stored. The first option is stored as an empty string, which OfferReferrals turns back
        // into index 0.
        account.referral = IsOtherReferral && inp_referral_other.Text is not "" ? inp_referral_other.Text
            : referral.Value == 0 ? ""
            : referral.Caption.Text;
        account.save();
    }

    protected override void OnStart()
    {
        var account = Account.Instance;
        string[] years = [Translator.Text("T_LOGIN_33"), Translator.Text("T_LOGIN_22"), .. Birth.AdultYears()];
        Offer(testLocationDropdown, LocationKeys.Select(Translator.Text), account.testLocation);
        Offer(decadeDropdownSupervisor, years, account.supervisorDecade);
        OfferReferrals(account.referral);
        detailsChanged();
    }

    private static void Offer(Dropdown dropdown, IEnumerable<string> options, string stored)
    {
        dropdown.SetOptions(options);
        dropdown.ChooseByText(stored);
    }

    private void OfferReferrals(string stored)
    {
        var options = Translator.Text("T_CONTACT_19").Split(',');
        referral.SetOptions(options);
        var match = Array.LastIndexOf(options, stored);
        if (match >= 0)
            DebugLog.Info("Found Match: True");

        // Tested before the match, so these values select the first option even if they are in the
        // list. Text that matches nothing counts as typed: it goes into the free-text field under
        // the last option, as does a choice stored in another language.
        if (stored is "" or "Not specified" or "Prefer not to say")
            referral.Value = 0;
        else if (match >= 0)
            referral.Value = match;
        else
            (referral.Value, inp_referral_other.Text) = (options.Length - 1, stored);
        onReferralChange();
    }
}
