using System.Text.Json.Serialization;

namespace Harklet.LocalPortal;

/// <summary>A player as the portal keeps and sends it.</summary>
internal sealed record PortalPlayer(
    [property: JsonPropertyName("uuid")] string Uuid,
    [property: JsonPropertyName("organisation")] int Organisation,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("birthdate")] DateOnly Birthdate,
    [property: JsonPropertyName("gender")] int Gender = 0,
    [property: JsonPropertyName("language")] string Language = "unset",
    [property: JsonPropertyName("pathway")] string Pathway = "",
    [property: JsonPropertyName("ethnicity")] string Ethnicity = "",
    [property: JsonPropertyName("postalCode")] string PostalCode = "",
    [property: JsonPropertyName("email")] string Email = "",
    [property: JsonPropertyName("school")] string School = "",
    [property: JsonPropertyName("cohort")] string Cohort = "",
    [property: JsonPropertyName("esl")] bool? Esl = null,
    [property: JsonPropertyName("hearingIssues")] bool? HearingIssues = null,
    [property: JsonPropertyName("hearingIssuesHistory")] bool? HearingIssuesHistory = null,
    [property: JsonPropertyName("behaviourIssues")] bool? BehaviourIssues = null,
    [property: JsonPropertyName("speechIssues")] bool? SpeechIssues = null,
    [property: JsonPropertyName("hearingInNoiseIssues")] bool? HearingInNoiseIssues = null,
    [property: JsonPropertyName("notes")] string Notes = "",
    [property: JsonPropertyName("origin")] string Origin = "portal",
    [property: JsonPropertyName("last_test_date")] string LastTestDate = "",
    [property: JsonPropertyName("last_test_result")] string LastTestResult = "",
    [property: JsonPropertyName("last_test_id")] string LastTestId = "")
{
    public static PortalPlayer From(Call form) => new(
        form.Required("uuid"),
        form.Integer("organisation"),
        form.Required("name"),
        form.Date("birthdate"),
        form.Integer("gender"),
        form.Required("language"),
        form.Optional("pathway"),
        form.Optional("ethnicity"),
        form.Optional("postalCode"),
        form.Optional("email"),
        form.Optional("school"),
        form.Optional("cohort"),
        form.YesOrNo("esl"),
        form.YesOrNo("hearingIssues"),
        form.YesOrNo("hearingIssuesHistory"),
        form.YesOrNo("behaviourIssues"),
        form.YesOrNo("speechIssues"),
        form.YesOrNo("hearingInNoiseIssues"),
        form.Optional("notes"),
        form.Optional("origin"));

    public PortalPlayer WithLastTestOf(PortalPlayer earlier) => this with
    {
        LastTestDate = earlier.LastTestDate,
        LastTestResult = earlier.LastTestResult,
        LastTestId = earlier.LastTestId,
    };
}
