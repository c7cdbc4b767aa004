/*
 * Walks the setup tour in three languages and measures the hub's rows as laid out on the screen.
 * Flaws describes what is wrong with one row, and the test gathers these lines over all exhibits
 * before failing once with the whole list.
 */
using Harklet.Tools;

namespace Harklet.Tests;

/// <summary>The hub's rows in each of the gallery's states, in the narrowest and the widest window.</summary>
public sealed class HubLookTests
{
    private const float SlackPixels = 2;

    private static readonly string[] Rows = ["Button_player", "Button_supervisor", "Button_noise"];

    [Theory]
    [InlineData(LanguageCode.EN_GB)]
    [InlineData(LanguageCode.AR)]
    [InlineData(LanguageCode.ZH_CMN)]
    public void Each_text_of_a_row_takes_one_line_in_its_middle_and_a_step_still_to_do_is_marked_quietly(LanguageCode language)
    {
        List<string> flaws = [];
        var setup = Catalogue.Tours.Single(tour => tour.Name == "setup");
        setup.Take(language, (app, exhibit) =>
        {
            // The tour also passes other scenes and states without the overview, which have no
            // rows to measure.
            if (app.SceneName != SceneNames.SessionOverview || !app.IsShown("Overview"))
                return;
            // The bounds read below come from the layout, so it has to be up to date first.
            app.Stage.Ui.LayOut();
            foreach (var row in Rows.Select(app.Find))
                flaws.AddRange(Flaws(row).Select(flaw => $"{exhibit}: {flaw}"));
        }, [WindowShape.All[0], WindowShape.All[1]]);

        Assert.True(flaws.Count == 0, string.Join('\n', flaws.Distinct()));
    }

    private static IEnumerable<string> Flaws(Node row)
    {
        var texts = row.GetAllInChildren<Label>().FindAll(label => label.Node.IsShown && label.Text.Length > 0);
        foreach (var label in texts.Where(label => label.LineCount != 1))
            yield return $"'{row.Name}' shows \"{label.Text.ReplaceLineEndings("⏎")}\" on {label.LineCount} lines";

        // Takes the texts as one block: from 100 to 140 its middle is 120, and in a row centred on
        // 123 the offset of -3 is a flaw. A row without any shown text would make Min throw.
        var (top, bottom) = (texts.Min(label => label.Node.Rect.ScreenBounds.Min.Y),
            texts.Max(label => label.Node.Rect.ScreenBounds.Max.Y));
        var offset = (top + bottom) / 2 - row.Rect.ScreenBounds.Centre.Y;
        if (MathF.Abs(offset) > SlackPixels)
            yield return $"the text of '{row.Name}' sits {offset:0} pixels off its middle";

        // As quiet as the arrow beside it: a step not yet done has not failed.
        var arrow = row.Children[^1].Require<Image>();
        // Relies on the arrow being the row's last child. A row whose cross is hidden or absent
        // passes.
        if (row.Children.FirstOrDefault(child => child is { Name: "Cross", IsShown: true }) is { } cross
            && cross.Require<Image>().Colour != arrow.Colour)
            yield return $"the cross of '{row.Name}' is {cross.Require<Image>().Colour}, not the arrow's {arrow.Colour}";
    }
}
