/*
 * Gives a player one shape for the posted form, the stored records and the JSON replies. From
 * builds it out of a form, and WithLastTestOf then brings over what a form does not set. The JSON
 * names also stand in the roster's file of changes, so renaming one affects saved data as well as
 * replies. Records compare by value, which lets Roster.Change skip the write when a save alters
 * nothing.
 */
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;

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
    /// <summary>
    /// Far beyond any real name, address or note (some four pages), yet a bound on what the portal keeps. The app's
    /// fields have no limit of their own, so this is not tighter than what they let through.
    /// </summary>
    public const int LongestText = 10_000;

    // Arguments go by position, so their order must follow the record's parameters: two text
    // fields swapped would still compile. The three last-test members keep their empty defaults,
    // whatever the form holds.
    public static PortalPlayer From(Call form)
    {
        return new(
            Needed("uuid"),
            form.Integer("organisation"),
            Needed("name"),
            form.Date("birthdate"),
            form.Integer("gender"),
            Needed("language"),
            Text("pathway"),
            Text("ethnicity"),
            Text("postalCode"),
            Text("email"),
            Text("school"),
            Text("cohort"),
            form.YesOrNo("esl"),
            form.YesOrNo("hearingIssues"),
            form.YesOrNo("hearingIssuesHistory"),
            form.YesOrNo("behaviourIssues"),
            form.YesOrNo("speechIssues"),
            form.YesOrNo("hearingInNoiseIssues"),
            Text("notes"),
            Text("origin"));

        // Used for language too: the record's default of "unset" does not stand in for a field
        // that the form lacks.
        string Needed(string name) => Short(name, form.Required(name));

        string Text(string name) => Short(name, form.Optional(name));
    }

    // Copies all three together, so that date, result and id go on describing the same test.
    // Without this, editing a player's name would blank them.
    public PortalPlayer WithLastTestOf(PortalPlayer earlier) => this with
    {
        LastTestDate = earlier.LastTestDate,
        LastTestResult = earlier.LastTestResult,
        LastTestId = earlier.LastTestId,
    };

    // A text of exactly 10,000 passes and one of 10,001 is refused. Length counts UTF-16 units, so
    // an emoji usually takes two or more. The exception carries status 400 by default, and its
    // message, which names the field, reaches the sender.
    private static string Short(string name, string text) => text.Length <= LongestText
        ? text
        : throw new BadHttpRequestException($"The field '{name}' is longer than {LongestText} characters.");
}
