/*
 * Lays out the word cards, a line of advice and the proceed button, and hands them to ToggleCode
 * together with one list of words per regional variant. The lists are filled while the slide is
 * built, so the session must have its player's data by then. Card is passed as a method rather
 * than a node, so that each call makes a fresh card with its own tick, label and picture.
 */
using Harklet.HearingTests;

namespace Harklet.Screens;

/// <summary>The grid of picture cards from which the player's five words are picked.</summary>
public static class WordPickerSlide
{
    private const float CardHeight = 114;
    private const float TickSize = 22;

    /// <summary>
    /// Shared by all the lists; with three regional words each list has ten, which is two full rows
    /// of the five-column grid.
    /// </summary>
    private static readonly string[] Everywhere =
        ["Bathtub", "Toothbrush", "Cupcake", "Rainbow", "Icecream", "Starfish", "Teapot"];

    public static Node Build()
    {
        var grid = new Node("Words", new Grid { Columns = 5, Spacing = Theme.Gap, CellHeight = CardHeight }).Flexible();
        var advice = Kit.Notice(Kit.Text("T_WORDS_CHILD")).Flexible();
        var confirm = Kit.Button("Button Proceed", "T_COMMON_2", icon: "forward").Grab(out Button proceed);
        var picker = new ToggleCode
        {
            proceed = proceed,
            spondeeItemTemplate = Card,
            spondeeItemGroup = grid,
            childrenCheck = advice,
            LANG_EN_AU = Words("Meatpie", "Eyebrow", "Football"),
            LANG_EN_US = Words("Airplane", "Eyebrow", "Snowman"),
            LANG_EN_UK = Words("Football", "Eyebrow", "Snowman"),
            LANG_ES_MX = Words("Airplane", "Eyebrow", "Football"),
            ZH_CH = Words("Airplane", "Snowman", "Football"),
        };
        // Bound only now, as the picker needs the button before the button can call the picker.
        proceed.Bound = picker.onProceed;
        return CarouselPage.Slide("Word picker", "T_WORDS_TITLE", picker,
            Kit.Text("T_WORDS_TEXT"), grid, Kit.Actions(advice, confirm).Sized(height: Theme.ControlHeight));
    }

    // Several languages share a list of pictures, so a card is captioned with the word that this player will hear.
    private static List<ToggleCode.spondeePair> Words(params string[] regional)
    {
        var language = Session.Instance.playerData.child_story.OrRegional();
        // One word names both a text and a picture: Teapot needs the text T_WORD_Teapot and the
        // picture words/Teapot.
        return [.. Everywhere.Concat(regional).Select(word => new ToggleCode.spondeePair(
            Translator.Instance.getTextForID($"T_WORD_{word}", language), Stage.Current.Assets.Picture($"words/{word}")))];
    }

    private static Node Card()
    {
        var tick = Kit.Badge("tick", Theme.White, Theme.Leaf, TickSize)
            .Floating(Place.At(Anchor.TopRight, TickSize, TickSize, -Theme.Tight, -Theme.Tight));
        return Kit.Selectable("Card", null, toggle => tick.SetActive(toggle.IsOn),
            new Column { Padding = Theme.Gap, Spacing = Theme.Tight },
            new Node("Picture", new Image().As(out var image)).Flexible(),
            Kit.Line("Word", Theme.ButtonText).Grab(out Label label),
            tick,
            new SpondeeItem { label = label, image = image });
    }
}
