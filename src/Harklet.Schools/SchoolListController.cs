/*
 * Keeps the school dropdown in step with the postcode field. Starting up hides the dropdown, fills
 * it if a postcode is already there, and only then selects the stored school, since the match is
 * made against the filled options. A later edit goes through postCodeChanged, which drops the old
 * selection before looking up the new postcode.
 */
namespace Harklet.Schools;

/// <summary>Offers the schools of the typed postcode, in the one region that has a directory.</summary>
public sealed class SchoolListController : Component
{
    /// <summary>The first option, which stands for no school and is never stored.</summary>
    public const string NoSchool = "School conducting the test (if Applicable)";

    public SchoolList? schoolList;
    public required TextField postCodeInput;
    public required Dropdown schoolDropdown;
    public required Node groupInput;

    private static bool IsAtHome => Session.Instance.testLocation == Translator.Text("T_CONTACT_23");

    public void updateSchoolList(string postCode)
    {
        if (IsAtHome)
            return;

        schoolList = new AustralianSchoolList();
        schoolDropdown.Node.SetActive(false);
        // The region is tested first, so elsewhere the table is not read. An unknown postcode
        // leaves the dropdown hidden.
        if (Account.Instance.appLocale != "AU" || !schoolList.SchoolDictionary.TryGetValue(postCode, out var schools))
            return;

        schoolDropdown.Value = 0;
        schoolDropdown.Node.SetActive(true);
        schoolDropdown.SetOptions([NoSchool, .. schools]);
    }

    public void postCodeChanged()
    {
        schoolDropdown.Value = 0;
        updateSchoolList(postCodeInput.Text);
    }

    protected override void OnStart()
    {
        schoolDropdown.Node.SetActive(false);
        groupInput.SetActive(!IsAtHome);
        if (postCodeInput.Text.Length > 0)
            updateSchoolList(postCodeInput.Text);

        // The player's own school wins; a null or empty one falls back to the account's. No match
        // gives -1 and leaves the selection alone.
        var wanted = Player.currentPlayer.school is { Length: > 0 } own ? own : Account.Instance.school;
        if (schoolDropdown.Options.ToList().FindLastIndex(option => option.Text == wanted) is >= 0 and var index)
            schoolDropdown.Value = index;
    }
}
