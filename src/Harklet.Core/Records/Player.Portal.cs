namespace Harklet.Core;

// The player as the portal holds it. Each value is listed once, with its key, for the form that is sent and the answer
// that is read, so that the two cannot drift apart.
public sealed partial class Player
{
    private static readonly PortalValue[] OnThePortal =
    [
        new("uuid", player => player.uniqueInternalId,
            (player, data, key) => player.uniqueInternalId = data.validatedKeyValue<string>(key)),
        new("pathway", player => player.pathway, (player, data, key) => player.pathway = Text(data, key)),
        new("ethnicity", player => player.d_ethnicity, (player, data, key) => player.d_ethnicity = Text(data, key)),
        new("birthdate", player => player.ServerBirthdate(), (player, data, key) =>
        {
            var born = DeviceDate.Read(Text(data, key));
            (player.d_DOBYear, player.d_DOBMonth, player.d_DOBDay) = (born.Year, born.Month, (uint)born.Day);
        }),
        new("name", player => player.d_Name, (player, data, key) => player.d_Name = Text(data, key)),
        new("postalCode", player => player.postCode, (player, data, key) => player.postCode = Text(data, key)),
        new("email", player => player.communicationEmail, (player, data, key) => player.communicationEmail = Text(data, key)),
        new("school", player => player.school, (player, data, key) => player.school = Text(data, key)),
        new("cohort", player => player.cohort, (player, data, key) => player.cohort = Text(data, key)),
        new("gender", player => player.d_gender, (player, data, key) => player.d_gender = data.validatedKeyValue<int>(key)),
        new("language", player => player.child_story.ToString().ToLowerInvariant(),
            (player, data, key) => player.child_story = LocaleLanguageMapping.GetLanguageCode(Text(data, key))),
        new("esl", player => ServerBool(player.d_esl), (player, data, key) => player.d_esl = YesOrNo(data, key)),
        new("hearingIssues", player => ServerBool(player.hearingIssueIndication),
            (player, data, key) => player.hearingIssueIndication = YesOrNo(data, key)),
        new("hearingIssuesHistory", player => ServerBool(player.hearingIssueHistory),
            (player, data, key) => player.hearingIssueHistory = YesOrNo(data, key)),
        new("behaviourIssues", player => ServerBool(player.behaviouralIssues),
            (player, data, key) => player.behaviouralIssues = YesOrNo(data, key)),
        new("speechIssues", player => ServerBool(player.speechIssues),
            (player, data, key) => player.speechIssues = YesOrNo(data, key)),
        new("hearingInNoiseIssues", player => ServerBool(player.hearingInNoiseIssue),
            (player, data, key) => player.hearingInNoiseIssue = YesOrNo(data, key)),
        new("origin", player => player.origin, (player, data, key) => player.origin = Text(data, key)),
        new("organisation", player => player.organisationId,
            (player, data, key) => player.organisationId = data.validatedKeyValue<int>(key)),
        new("notes", player => player.notes, (player, data, key) => player.notes = Text(data, key)),
    ];

    /// <summary>The portal's player form, without its empty values. Gives the record an id when it has none.</summary>
    public JsonMembers DicData()
    {
        if (string.IsNullOrEmpty(uniqueInternalId))
            uniqueInternalId = NewId();

        return new(PortalValues().Where(entry => entry.Value is not (null or "")));
    }

    /// <summary>Every value of the portal's form, empty ones too, as the portal sends a record back.</summary>
    public JsonMembers PortalValues() =>
        new(OnThePortal.Select(value => KeyValuePair.Create(value.Key, value.Write(this))));

    /// <summary>A record of the portal's. A value of another kind than its key's throws, as a cast does.</summary>
    public static Player FromPortal(JsonMembers data)
    {
        var player = new Player { onlineState = OnlineState.ONLINE };
        foreach (var value in OnThePortal)
            value.Read(player, data, value.Key);
        player.setLastTestDate(data);
        return player;
    }

    private static string Text(JsonMembers data, string key) => data.validatedKeyValue<string>(key) ?? "";

    private static string YesOrNo(JsonMembers data, string key) => AppBool(data.validatedKeyValue<bool?>(key));

    private sealed record PortalValue(string Key, Func<Player, object?> Write, Action<Player, JsonMembers, string> Read);
}
