using System.Globalization;

namespace Harklet.Screens;

/// <summary>Shows the chosen player's details, to be checked before the session goes on.</summary>
public sealed class PlayerReview : Component
{
    /// <summary>The name, and the text key, of the child that holds the count of tests.</summary>
    public const string TestsLabel = "T_PLAYERREVIEW_1";

    /// <summary>Name, e-mail, birth, story language, postcode, school, cohort, tests and notes, each under its caption.</summary>
    public required List<Label> orderedInfoLabels;

    /// <summary>Spells out the story language, whose own label holds only its code.</summary>
    public required Label languageName;

    public void populateData(Player data)
    {
        var outOfSchool = Translator.Text("T_CONTACT_23");
        var isOutOfSchool = Session.Instance.testLocation == outOfSchool;
        string?[] values =
        [
            data.d_Name,
            data.communicationEmail,
            Birth.Of(data),
            data.child_story.ToString(),
            data.postCode,
            isOutOfSchool ? outOfSchool : data.school,
            isOutOfSchool ? "N/A" : data.cohort,
            data.tests.ToString(CultureInfo.InvariantCulture),
            data.notes,
        ];
        for (var i = 0; i < values.Length; i++)
        {
            // A caption over nothing would look like something still to be filled in.
            orderedInfoLabels[i].Text = values[i] ?? "";
            orderedInfoLabels[i].Node.Parent!.SetActive(!string.IsNullOrEmpty(values[i]));
        }

        languageName.Text = LocaleLanguageMapping.LanguageLabel(data.child_story);
        hideTestsLabel(data.isOnCloud());
    }

    public void hideTestsLabel(bool value) => Node.GetChildByName(TestsLabel)!.SetActive(!value);
}
