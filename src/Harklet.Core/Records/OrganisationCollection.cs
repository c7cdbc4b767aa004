using System.Xml.Serialization;

namespace Harklet.Core;

public sealed class OrganisationCollection : IStoredCollection<OrganisationCollection>
{
    public const string dataFileName = "o.dat";

    private static readonly RunLocal<OrganisationCollection> Current = new(() => new OrganisationCollection());

    // The misspelt element is part of the format.
    [XmlArray("Orgnisations"), XmlArrayItem("Organisation")]
    public List<PortalOrganisation> Organisations = [];

    public static OrganisationCollection instance
    {
        get => Current.Value;
        set => Current.Value = value;
    }

    /// <summary>The id of the organisation that the supervisor selected, kept between runs; 0 before the first choice.</summary>
    public static int SelectedId
    {
        get => Preferences.Secure.GetInt(SPPKeys.selectedOrganisation);
        set => Preferences.Secure.SetInt(SPPKeys.selectedOrganisation, value);
    }

    public static OrganisationCollection Load() =>
        RecordFile.Load(dataFileName, Current, "Error reading player file", Console.WriteLine) ?? new OrganisationCollection();

    public static PortalOrganisation? GetOrg(int id) => instance.Organisations.Find(organisation => organisation.id == id);

    public static PortalOrganisation? GetOrg() => GetOrg(SelectedId);

    public static bool HasOrgs() => instance.Organisations.Count > 0;

    /// <summary>Appends the organisation unless its id is here already.</summary>
    public void AddOrg(PortalOrganisation portalOrg)
    {
        if (!Organisations.Exists(organisation => organisation.id == portalOrg.id))
            Organisations.Add(portalOrg);
    }

    /// <summary>Saves <see cref="instance"/>. False when it must wait for a later attempt.</summary>
    public bool Save() => RecordFile.Save(dataFileName, Current);

    void IStoredCollection<OrganisationCollection>.TakeIn(OrganisationCollection stored) => Organisations.InsertRange(
        0, [.. stored.Organisations.Where(old => !Organisations.Exists(organisation => organisation.id == old.id))]);
}
