/*
 * Checks the Australian school list, first as a table keyed by postcode and then through the
 * player form. The form tests set the region and test location, walk to the Area step and type a
 * postcode, then look at what is offered or saved.
 */
using Harklet.Headless;
using Harklet.Schools;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class SchoolTests
{
    [Fact]
    public void The_directory_keeps_names_exactly_and_in_order_and_each_read_is_the_callers_own()
    {
        using var host = new HeadlessHost();
        var directory = new AustralianSchoolList();
        // Empties one list and reads the table again. The full count of 54 below shows that the
        // change did not reach later reads.
        directory.SchoolDictionary["0872"].Clear();
        var table = directory.SchoolDictionary;

        Assert.Equal((54, "Alcoota School", "Yulara School"), (table["0872"].Count, table["0872"][0], table["0872"][^1]));
        // The range covers indexes 2 and 3, so two schools of the same name must both stay. The
        // curly apostrophe and the double space below must survive as well.
        Assert.Equal(["St Joseph's School", "St Joseph's School"], table["5073"][2..4]);
        Assert.Equal("West Moreton Education and Training Centre", table["4078"][0]);
        Assert.Contains("St Joseph’s Catholic Primary School", table["3030"]);
        Assert.Equal(["Peterborough Primary School -  Yunta Campus"], table["5440"]);
        Assert.All(table.Keys, postcode => Assert.Matches("^[0-9]{4}$", postcode));
    }

    /// <summary>
    /// The postcode is matched as exact text: "0800" is listed, but without its zero or with a
    /// space in front it finds nothing.
    /// </summary>
    [Theory]
    [InlineData("AU", "0800", false, true)]
    [InlineData("AU", "800", false, false)]
    [InlineData("AU", " 0800", false, false)]
    [InlineData("AU", "0000", false, false)]
    [InlineData("AU", "0800", true, false)]
    [InlineData("GB", "0800", false, false)]
    public void Schools_are_offered_for_a_listed_Australian_postcode_away_from_home(
        string region, string postcode, bool atHome, bool offered)
    {
        using var app = new HeadlessApp(new() { Region = region });
        var form = app.OpenForm();
        // The test location is held as translated text, so being at home is set through the same
        // key.
        Session.Instance.testLocation = atHome ? Translator.Text("T_CONTACT_23") : "";
        app.DescribeChild("Kim");
        app.ContinueTo("Area");
        app.Retype("Postcode field", postcode);

        // The cohort field depends only on being away from home, whatever the postcode.
        Assert.Equal((offered, !atHome), (app.IsShown("School"), app.IsShown("Cohort field")));
        Assert.Equal(offered ? [SchoolListController.NoSchool, "St Mary's Catholic Primary School"] : [],
            form.schoolDropdown.Options.Select(option => option.Text));
    }

    /// <summary>
    /// 7470 is the stored postcode and is not retyped, so the school stays, even at home. Typing
    /// another postcode clears it, listed or not.
    /// </summary>
    [Theory]
    [InlineData("7470", false, "Rosebery District School")]
    [InlineData("7470", true, "Rosebery District School")]
    [InlineData("4214", false, "")]
    [InlineData("1000", false, "")]
    public void An_edited_player_keeps_the_school_until_the_postcode_changes(string postcode, bool atHome, string school)
    {
        using var app = new HeadlessApp();
        var player = PlayerFormFixture.Stored("Kim");
        (player.postCode, player.school) = ("7470", "Rosebery District School");
        Session.Instance.testLocation = atHome ? Translator.Text("T_CONTACT_23") : "";
        app.OpenForm(player);
        app.ContinueTo("Area");
        if (postcode != player.postCode)
            app.Retype("Postcode field", postcode);
        app.SavePlayerForm();
        Assert.Equal(school, player.school);
    }
}
