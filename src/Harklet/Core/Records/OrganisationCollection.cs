using System.Xml.Serialization;

namespace Harklet.Core;

public sealed class OrganisationCollection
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

    public static OrganisationCollection Load() =>
        RecordFile.Load(dataFileName, Current, "Error reading player file", Console.WriteLine) ?? new OrganisationCollection();

    public static PortalOrganisation? GetOrg(int id) => instance.Organisations.Find(organisation => organisation.id == id);

    /// <summary>The organisation that the supervisor selected.</summary>
    public static PortalOrganisation? GetOrg() => GetOrg(Preferences.Secure.GetInt(SPPKeys.selectedOrganisation));

    public static bool HasOrgs() => instance.Organisations.Count > 0;

    /// <summary>Appends the organisation unless its id is here already.</summary>
    public void AddOrg(PortalOrganisation portalOrg)
    {
        if (!Organisations.Exists(organisation => organisation.id == portalOrg.id))
            Organisations.Add(portalOrg);
    }

    /// <summary>Saves <see cref="instance"/>. False when it must wait for a later attempt.</summary>
    public bool Save() => RecordFile.Save(dataFileName, Current);
}
