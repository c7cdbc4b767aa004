namespace Harklet.Portal;

/// <summary>The organisation picker. A row becomes the selected organisation as soon as it is chosen.</summary>
public sealed class OrganisationDropdownSelector : Component
{
    public required Dropdown Dropdown;
    public required Label Address;

    /// <summary>The organisation id of each row.</summary>
    public readonly Dictionary<int, int> orgRefDic = [];

    public Action okAction = () => { };

    private static List<PortalOrganisation> Organisations => OrganisationCollection.instance.Organisations;

    public void populateDropdown()
    {
        orgRefDic.Clear();
        foreach (var (row, organisation) in Organisations.Index())
            orgRefDic[row] = organisation.id;

        Dropdown.SetOptions(orgRefDic.Count > 0
            ? Organisations.Select(organisation => $"{organisation.name} · {organisation.postCode}")
            : [Translator.Text("T_UMS_29")]);
        Dropdown.Value = GetOrgDropdownVal(OrganisationCollection.SelectedId);
        SelectOrg(Dropdown.Value);
    }

    /// <summary>The organisation's row, or the first row when it has none.</summary>
    public int GetOrgDropdownVal(int orgID) => orgRefDic.FirstOrDefault(row => row.Value == orgID).Key;

    public void SelectOrg(int i)
    {
        if (orgRefDic.TryGetValue(i, out var id))
        {
            OrganisationCollection.SelectedId = id;
            Address.Text = Organisations[i].address?.Replace(", ", ",\n", StringComparison.Ordinal) ?? "";
        }
        else
        {
            Address.Text = Translator.Text("T_UMS_16b");
        }

        Address.Node.SetActive(Address.Text.Length > 0);
        Stage.Ui.LayOut();
    }

    public void runAction() => okAction();
}
