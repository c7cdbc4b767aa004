using System.Globalization;

namespace Harklet.Portal;

// Typical answers of the portal. Each operation sets the body that the following requests receive.
public sealed partial class MockConnection
{
    private const string Created = "2024-02-01T09:30:00Z";
    private const int Creator = 26;

    private static readonly string[] OnlyInFullRecords =
        ["last_test_date", "last_test_result", "behaviourIssues", "speechIssues", "hearingInNoiseIssues"];

    public void mockTokenMessage() => Answer(new JsonMembers { ["token"] = "sample0token123456" });

    public void mockNotLoggedIn() => Answer(new JsonMembers { ["detail"] = "Authentication credentials were not provided." });

    public void mockPlayerFullMessage() => Answer(new JsonMembers
    {
        ["Player"] = new[] { BriefRecord(1, organisation: 1), BriefRecord(2, organisation: 2) },
        ["Organisation"] = new[] { BriefOrganisation(1), BriefOrganisation(2) },
        ["OrganisationUser"] = new[] { Membership("owner", "1"), Membership("observer", "2") },
    });

    public void mockPlayerFullMessageMissingOrg() => Answer(new JsonMembers
    {
        ["Player"] = new[] { BriefRecord(1, organisation: 1) },
        ["Organisation"] = Array.Empty<JsonMembers>(),
        ["OrganisationUser"] = Array.Empty<JsonMembers>(),
    });

    public void mockGetOrgRes() => Answer(new JsonMembers
    {
        ["Organisation"] = new[] { Organisation(1), Organisation(2), Organisation(3) },
        ["OrganisationUser"] = new[] { Membership("owner", 3), Membership("Observer", 2), Membership("Supervisor", 1) },
    });

    public void mockGetPlayers(int orgId) => Answer(new[] { SampleRecord(1, orgId), SampleRecord(2, orgId) });

    public void mockAddPlayerRes(Player player, int orgId) => Answer(Record(57, player, "app", orgId));

    /// <summary>A geolocation answer for a few countries, "reserr" for an error, "svpn" for a hidden location.</summary>
    public void mockIPStackMessage(string countryCode) =>
        mockMessage = MockLocation.AnswerFor(countryCode.ToLowerInvariant()) ?? mockMessage;

    public void mockResultMessage(string evaluation, bool isGraphsValue) => Answer(new JsonMembers
    {
        ["mockConnect"] = "true",
        ["evaluation"] = evaluation,
        ["V_metric"] = 100,
        ["result_text"] = "This is a sample result for *player*.#It does not come from a hearing test.",
        ["V_metric_interim"] = -99,
        ["siq_score"] = 91,
        ["siq_score_better"] = 100,
        ["siq_valid"] = isGraphsValue.ToString(),
        ["tin_score"] = 79,
        ["tin_valid"] = isGraphsValue.ToString(),
        ["sin_score"] = 70,
        ["sin_valid"] = isGraphsValue.ToString(),
        ["siq_title"] = "Speech in quiet",
        ["tin_title"] = "Tone in noise",
        ["sin_title"] = "Speech in noise",
        ["siq_label"] = "worse ear",
        ["siq_label_better"] = "better ear",
        ["report_siq"] = "A sample report on the balloon game of *player*.",
        ["report_tin"] = "A sample report on the helicopter game of *player*.",
        ["report_sin"] = "A sample report on the animal game of *player*.",
        ["report_final"] = "It does not come from a hearing test.",
        ["report_main"] = "This is a sample result for *player*.#",
        ["report_detail"] = "The scores are made up. ",
        ["sessionID"] = "123456",
    });

    private static JsonMembers Organisation(int id) => new()
    {
        ["id"] = id,
        ["created"] = Created,
        ["name"] = Numbered("Sample School ", id),
        ["type"] = "school",
        ["postalCode"] = Numbered("200", id),
        ["address"] = "1 Example Street, Sampletown",
        ["creator"] = Creator,
    };

    private static JsonMembers BriefOrganisation(int id) => Without(Organisation(id), ["type", "address"]);

    private static JsonMembers Membership(string role, object organisation) =>
        new() { ["role"] = role, ["user"] = Creator, ["organisation"] = organisation };

    private static JsonMembers BriefRecord(int id, int organisation) =>
        Without(SampleRecord(id, organisation), OnlyInFullRecords);

    private static JsonMembers SampleRecord(int id, int organisation) => Record(id, SamplePlayer(id), "portal", organisation);

    private static Player SamplePlayer(int id) => new()
    {
        uniqueInternalId = Numbered("00000000-0000-4000-8000-00000000000", id),
        d_Name = Numbered("Sample Player ", id),
        d_DOBYear = 2015 + id,
        d_gender = id,
        child_story = LanguageCode.EN_AU,
        pathway = "adultTestingChild",
        postCode = "2000",
        d_esl = "yes",
        hearingIssueIndication = "no",
    };

    private static JsonMembers Record(int id, Player player, string origin, int organisation)
    {
        var record = player.PortalValues();
        record["id"] = id;
        record["last_test_date"] = "";
        record["last_test_result"] = "";
        record["created"] = Created;
        record["origin"] = origin;
        record["creator"] = Creator;
        record["organisation"] = organisation;
        return record;
    }

    private static JsonMembers Without(JsonMembers record, string[] keys) =>
        new(record.Where(member => !keys.Contains(member.Key)));

    private static string Numbered(string text, int number) => text + number.ToString(CultureInfo.InvariantCulture);

    private void Answer(object body) => mockMessage = Json.Write(body);
}
