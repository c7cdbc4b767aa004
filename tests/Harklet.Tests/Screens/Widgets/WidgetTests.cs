/*
 * Checks small widgets one at a time: the yes/no group, the result badge, the press animation,
 * key-driven focus and the telling of phone from tablet. Most are placed on a bare screen and used
 * through the app's clicks and keys, while the badge and the device check are called directly. The
 * app runs with German culture, which the badge's date format depends on.
 */
using Harklet.Look;
using Harklet.Screens;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessApp _app = new(new HeadlessAppOptions { Culture = "de-DE" });

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Case is ignored but blanks are not trimmed, so a trailing space makes the text unknown. An
    /// unknown answer stays undefined when reversed, too.
    /// </summary>
    [Theory]
    [InlineData("Yes", "Yes", "No")]
    [InlineData("NO", "No", "Yes")]
    [InlineData("yes ", "undefined", "undefined")]
    [InlineData(null, "undefined", "undefined")]
    public void A_yes_no_question_reads_back_what_it_was_given(string? stored, string answer, string reversed)
    {
        var group = new HKToggleGroup();
        _app.Show(Kit.Screen("Screen",
            Kit.Row(group, Kit.Option("Toggle Yes", "T_COMMON_1", group), Kit.Option("Toggle No", "T_COMMON_7", group))));
        // An answer is given first, so that an unknown text has to clear it and not just leave the
        // group untouched.
        _app.Click("Toggle No");

        group.setToggleWithString(stored);

        Assert.Equal((answer, reversed), (group.StringValue(false), group.StringValue(true)));
    }

    /// <summary>
    /// A classification is matched by exact case: with a capital P the label keeps its earlier text
    /// and only gains the date. A date that cannot be read is left out together with its colon.
    /// </summary>
    [Theory]
    [InlineData("inconclusive", "2024-03-03T14:05:00", "Borderline: 03.03.2024 14:05")]
    [InlineData("Pass", "2024-03-03T14:05:00", "?: 03.03.2024 14:05")]
    [InlineData("pass", "one fine day", "Pass")]
    public void A_result_badge_names_the_classification_and_the_date(string evaluation, string date, string text)
    {
        TestDate.Build(Kit.Value("Badge", text: "?")).Grab(out Label label).Require<TestDate>().populateTest(evaluation, date);

        Assert.Equal(text, label.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_buttons_face_dips_and_comes_back_while_its_feedback_is_on(bool isEnabled)
    {
        _app.Show(Kit.Screen("Screen", Kit.Actions(Kit.Button("Go", "T_COMMON_2").Grab(out ButtonPressAnimation press))));
        press.isEnabled = isEnabled;

        _app.Click("Go");
        // Looks right after the click, while the face is still below its resting place at 0.
        Assert.Equal(isEnabled, press.animatedComponent.AnchoredY < 0);
        _app.Run(0.5);
        Assert.Equal((0, false), (press.animatedComponent.AnchoredY, press.inTransition));
    }

    [Fact]
    public void A_button_that_hides_itself_comes_back_at_rest()
    {
        var button = Kit.Button("Go", "T_COMMON_2").Grab(out ButtonPressAnimation press);
        // The click hides the very node whose animation it starts, so the animation cannot simply
        // run to its end.
        button.Require<Button>().Bound = button.Add(new Deactivate()).deactivate;
        _app.Show(Kit.Screen("Screen", Kit.Actions(button)));

        _app.Click("Go");
        Assert.False(button.IsShown);
        // The time passes while the button is hidden; once shown again it must be at rest, not
        // stuck halfway or still marked as moving.
        _app.Run(0.5);
        button.SetActive(true);
        Assert.Equal((0, false), (press.animatedComponent.AnchoredY, press.inTransition));
    }

    [Fact]
    public void Only_a_listed_key_moves_the_typing_to_the_next_field()
    {
        var form = Kit.Column(Kit.Field("First").Grab(out TextField first), Kit.Field("Next").Grab(out TextField next));
        _app.Show(Kit.Screen("Screen", form, new TabNav { nextSelectable = next, inputNextTriggers = [Key.Down] }));
        _app.Click("First");
        // Right is not among the triggers, so its name is typed into the first field; Down moves
        // the focus before its name is typed.
        foreach (var key in (Key[])[Key.Right, Key.Down])
        {
            _app.PressKey(key);
            _app.Type($"{key}");
        }

        Assert.Equal(("Right", "Down"), (first.Text, next.Text));
    }

    /// <summary>
    /// 1200 by 500 pixels has a diagonal of 1300. At 200 dpi that is exactly 6.5 inches, which is
    /// neither kind; 201 gives about 6.47, a phone, and 199 about 6.53, a tablet. A dpi of 0 gives
    /// no usable size.
    /// </summary>
    [Theory]
    [InlineData(0, "unknown")]
    [InlineData(200, "unknown")]
    [InlineData(201, "phone")]
    [InlineData(199, "tablet")]
    public void The_screens_diagonal_tells_phone_from_tablet(float dpi, string kind)
    {
        _app.Stage.Screen.Resize(1200, 500);
        _app.Stage.Screen.Dpi = dpi;

        Assert.Equal(kind, new DeviceTypeIdentifier().deviceSizeType());
    }
}
