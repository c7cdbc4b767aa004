/*
 * Checks how a Player is written for the portal and read back, how its summary of past tests is
 * kept, and how ethnicity texts map to choices. Several tests repeat under a list of cultures,
 * because dates, decimals and letter case vary with the culture while the stored and sent forms
 * must not. The expected values are compared exactly, so a change to a field's name, order or
 * default shows here.
 */
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class PlayerTests
{
    /// <summary>
    /// No day of birth is given, so the 15th stands in: 2015 and 3 become "2015-03-15". "YES" and
    /// "No" become true and false whatever their case, and questions without an answer have no key
    /// at all.
    /// </summary>
    [Theory]
    [MemberData(nameof(FileFormatTests.Cultures), MemberType = typeof(FileFormatTests))]
    public void The_upload_form_leaves_out_what_is_empty_or_unanswered(string culture)
    {
        using var app = new HeadlessApp(new() { Culture = culture }, startUp: false);
        var player = new Player
        {
            d_DOBYear = 2015,
            d_DOBMonth = 3,
            child_story = LanguageCode.EN_AU,
            d_esl = "YES",
            speechIssues = "No",
        };

        var form = Json.Write(player.DicData());

        // The id was not set above, so it is generated; 36 is the length of a GUID written with
        // hyphens.
        Assert.Equal(36, player.uniqueInternalId!.Length);
        Assert.Equal(
            $$"""{"uuid":"{{player.uniqueInternalId}}","ethnicity":"undefined","birthdate":"2015-03-15",""" +
            "\"name\":\"nickname\",\"gender\":0,\"language\":\"en_au\",\"esl\":true,\"speechIssues\":false,\"organisation\":-1}",
            form);
    }

    /// <summary>What the form sends is what a record of the portal's reads back, value by value.</summary>
    [Fact]
    public void A_players_portal_values_come_back_as_they_went()
    {
        using var app = new HeadlessApp(new(), startUp: false);
        // The values differ from the defaults on purpose: a field left at its default would
        // compare equal even if it were never sent. Give a new field a value here too.
        var sent = new Player
        {
            uniqueInternalId = "00000000-0000-4000-8000-000000000007",
            pathway = "adultTestingChild",
            d_ethnicity = "Other",
            d_DOBYear = 2016,
            d_DOBMonth = 4,
            d_Name = "Robin",
            postCode = "2000",
            communicationEmail = "robin@example.org",
            school = "Sample School",
            cohort = "Year 1",
            d_gender = 2,
            child_story = LanguageCode.ES_MX,
            d_esl = "yes",
            hearingIssueIndication = "no",
            hearingIssueHistory = "yes",
            behaviouralIssues = "no",
            speechIssues = "yes",
            hearingInNoiseIssue = "no",
            origin = "app",
            organisationId = 3,
            notes = "left-handed",
        };

        var read = Player.FromPortal(Json.ParseObject(Json.Write(sent.PortalValues()))!);

        // These do not travel with the portal values, so the field-by-field comparison passes over
        // them.
        string[] unsent =
            [nameof(Player.d_DOBDay), nameof(Player.onlineState), nameof(Player.lastTestDate), nameof(Player.lastEvaluation)];
        // Reflection takes in the public instance fields, so a new one is checked without a change
        // here unless it is added to the unsent names.
        foreach (var field in typeof(Player).GetFields().Where(field => !field.IsStatic && !unsent.Contains(field.Name)))
            Assert.True(Equals(field.GetValue(sent), field.GetValue(read)), $"{field.Name}: {field.GetValue(read)}");
        // Reading supplies these two itself: the middle of the month as the day, and the online
        // state.
        Assert.Equal((15u, Player.OnlineState.ONLINE), (read.d_DOBDay, read.onlineState));
    }

    /// <summary>
    /// An unreadable earlier date gives way to the first test. The second has the same time and
    /// still replaces it, while the third is older and leaves the summary alone. The count is 2
    /// because only the calls that pass true add to it, the older test included.
    /// </summary>
    [Theory]
    [MemberData(nameof(FileFormatTests.Cultures), MemberType = typeof(FileFormatTests))]
    public void The_summary_follows_the_latest_test(string culture)
    {
        using var app = new HeadlessApp(new() { Culture = culture });
        var player = new Player { lastTestDate = "not a date" };

        player.registerTest("fail", 1, InMay(10), true);
        player.registerTest("pass", 2, InMay(10), false);
        player.registerTest("invalid", 3, InMay(9), true);

        Assert.Equal((2, InMay(10), "pass", 2f), (player.tests, player.lastTestDate, player.lastEvaluation, player.lastVMetric));
    }

    [Theory]
    [MemberData(nameof(FileFormatTests.Cultures), MemberType = typeof(FileFormatTests))]
    public void A_portal_players_last_test_is_the_later_of_the_portals_and_this_devices(string culture)
    {
        using var app = new HeadlessApp(new() { Culture = culture });
        // Only the first two sessions count for player "a": the third is invalidated and the
        // fourth was not sent. The latest that counts is therefore 10 May, although later ones are
        // stored.
        SessionCollection.instance.sessions =
        [
            new() { playerData = { uniqueInternalId = "a" }, backEndSent = 1, timeStamp = InMay(10), evaluation = "pass" },
            new() { playerData = { uniqueInternalId = "a" }, backEndSent = 1, timeStamp = InMay(2), evaluation = "invalid" },
            new() { playerData = { uniqueInternalId = "a" }, backEndSent = 1, timeStamp = InMay(20), invalidated = true },
            new() { playerData = { uniqueInternalId = "a" }, timeStamp = InMay(21) },
        ];

        // The portal's 11 May beats the device's 10 May and brings its own result; 9 May or an
        // unreadable date loses to the device. The count comes from the device's sessions in each
        // case.
        Assert.Equal((2, "2026-05-11", "fail"), Merged("a", "2026-05-11"));
        Assert.Equal((2, InMay(10), "pass"), Merged("a", "2026-05-09"));
        Assert.Equal((2, InMay(10), "pass"), Merged("a", "soon"));
        Assert.Equal((0, "", ""), Merged("b", ""));

        static (int, string, string?) Merged(string id, string portalDate)
        {
            var player = new Player { uniqueInternalId = id };
            player.setLastTestDate(new() { ["last_test_date"] = portalDate, ["last_test_result"] = "fail" });
            return (player.tests, player.lastTestDate, player.lastEvaluation);
        }
    }

    [Theory]
    [InlineData("AU", 5)]
    [InlineData("GB", 3)]
    public void Ethnicity_texts_map_back_to_their_choices(string region, int count)
    {
        using var app = new HeadlessApp(new() { Region = region, Culture = "tr-TR" });
        var choices = Enumerable.Range(0, count);

        Assert.Equal(count, Player.EthnicityValuesList().Count);
        Assert.Equal(choices, choices.Select(i => Player.GetEthnicityValue(Player.GetEthnicityString(i).ToUpperInvariant())));
        // Text that matches no choice falls to choice 1 in both regions.
        Assert.Equal(1, Player.GetEthnicityValue("typed by hand"));
    }

    private static string InMay(int day) => DeviceDate.Write(new DateTime(2026, 5, day, 9, 30, 0));
}
