/*
 * Reads the laid-out tree of a stage and describes each flaw in a sentence that names the node.
 * Flaws gathers the visible labels, controls and cards and runs the checks on them singly and in
 * pairs, while the public DialogFlaws runs only the check of dialogs. Both lay the stage out
 * first, since the checks rest on screen bounds. Most checks ask what a node lies on, and find it
 * by walking outwards through Above.
 */
using Harklet.HearingTests;
using Harklet.Look;
using Harklet.Screens;
using Harklet.Tools;

namespace Harklet.Tests;

/// <summary>Finds, without drawing, what a designer would object to in the texts and controls on screen.</summary>
internal sealed class ScreenInspector(Stage stage)
{
    /// <summary>
    /// In screen pixels, for width and height alike.
    /// </summary>
    private const float SmallestTarget = 44;
    private const float SlackPixels = 2;

    // What a person must read is no smaller than this on the screen, the smallest window included.
    private const float SmallestTextPixels = 16;

    /// <summary>
    /// Read once, at construction, so an inspector fits one window size; the tests make a new one
    /// for each exhibit.
    /// </summary>
    private readonly Box _screen = new(default, stage.Screen.Size);

    /// <param name="checkTargets">Whether controls must be large enough to press.</param>
    /// <param name="checkReading">Whether texts must be large enough to read: not so for the developers' tools.</param>
    public IEnumerable<string> Flaws(bool checkTargets, bool checkReading = true)
    {
        stage.Ui.LayOut();
        // Hidden labels would otherwise be reported as overlapping what is shown in their place.
        var labels = stage.FindAll<Label>()
            .FindAll(label => label is { Enabled: true, Text.Length: > 0 } && IsInSight(label.Node));
        var controls = stage.FindAll<Control>().Where(control => control is not Scrollbar).Select(control => control.Node)
            .Where(IsInSight);

        // A game's tray slides off the screen, and its tiles are dragged over one another.
        List<Node> things = [.. labels.Select(label => label.Node).Union(controls)
            .Where(node => node.GetInParents<DashboardController>() is null)];

        // The pairs below start at i + 1, so two nodes are compared once and reported once.
        var cards = Cards();
        return labels.SelectMany(TextFlaws)
            .Concat(labels.Where(label => checkReading && IsTooSmallToRead(label))
                .Select(label => $"{Describe(label.Node)} is too small to read"))
            .Concat(cards.Where(IsDialog).SelectMany(DialogFlaws))
            .Concat(cards.SelectMany((one, i) => cards.Skip(i + 1).Where(other => PartlyCover(one, other))
                .Select(other => $"The cards '{one.Name}' and '{other.Name}' lie almost one on the other")))
            .Concat(things.SelectMany(PlaceFlaws))
            .Concat(things.SelectMany((one, i) => things.Skip(i + 1).Where(other => Collide(one, other))
                .Select(other => $"{Describe(one)} overlaps {Describe(other)}")))
            .Concat(controls.Where(node => checkTargets && IsTooSmall(node))
                .Select(node => $"{Describe(node)} is too small to press"));
    }

    /// <summary>Only what sets each dialog on screen apart from the one layout that the kit gives them all.</summary>
    public IEnumerable<string> DialogFlaws()
    {
        stage.Ui.LayOut();
        return Cards().Where(IsDialog).SelectMany(DialogFlaws);
    }

    /// <summary>
    /// Cards are looked for by their shadow, so a panel without one is not counted, whatever it
    /// holds.
    /// </summary>
    private List<Node> Cards() => [.. stage.FindAll<Shadow>().Select(shadow => shadow.Node).Where(IsCard)];

    private static IEnumerable<string> TextFlaws(Label label)
    {
        var name = Describe(label.Node);
        if (label.Overflows)
            yield return $"{name} overflows";
        // The samples' long name is meant to test the limits, so a text that holds it may be cut
        // or broken.
        if (label.IsTruncated && !label.Text.Contains(Samples.LongName))
            yield return $"{name} is cut short";
        if (BreaksAWord(label) && !label.Text.Contains(Samples.LongName))
            yield return $"{name} is broken in mid-word";
        if (label.Wraps && label.Node.GetInParents<Button>() is { } row && row.Node.Get<Panel>() is not null
            && row.Node.Get<Row>() is not null)
            yield return $"{name} takes more than one line of its row";
        if (label.HasMissingGlyph)
            yield return $"{name} has a character that no font has";
        // A label with no opaque panel under it has no ground to compare with and is passed over.
        if (GroundOf(label.Node) is { } ground && Contrast.Between(label.Colour, ground.Colour) < Contrast.LeastForText)
            yield return $"{name} is too faint";
    }

    // Chinese may break between any two characters.
    private static bool BreaksAWord(Label label)
    {
        var ui = label.Stage.Ui;
        // The smallest size that the label may shrink to is used, so a word is reported only when
        // shrinking cannot save it.
        var style = new TextStyle(label.MinSize ?? label.Size, label.Face, label.Bold, ui.TextLanguage, ui.Typography);
        // The longest word is the one with the most letters. Words with a character from U+2E80 on
        // are left out, and if none remain MaxBy gives null and nothing is reported.
        var longest = label.PlainText.Split(' ', '\n', '-').Where(word => word.All(letter => letter < '\u2E80'))
            .MaxBy(word => word.Length);
        return longest is not null && TextLayout.Create(StyledText.Plain(longest), style).Width > label.Node.Rect.Size.X + 1;
    }

    private IEnumerable<string> PlaceFlaws(Node node)
    {
        var bounds = node.Rect.ScreenBounds.Grown(-SlackPixels);
        // What a list has scrolled away is no flaw, so the height is taken from the view and only
        // the sideways extent of the node is judged.
        if (node.GetInParents<ScrollView>()?.Node.Rect.ScreenBounds is { } view)
            bounds = new Box(bounds.Min with { Y = view.Min.Y }, bounds.Max with { Y = view.Max.Y });

        // The checks go from the widest bounds to the narrowest and stop at the first that fails,
        // so a node gets one complaint at most.
        if (!_screen.Contains(bounds))
            yield return $"{Describe(node)} is off the screen";
        else if (SheetOf(node) is { } sheet && !sheet.Rect.ScreenBounds.Contains(bounds))
            yield return $"{Describe(node)} sticks out of '{sheet.Name}'";
        else if (Above(node).Any(outer => outer.Get<Mask>() is not null && !outer.Rect.ScreenBounds.Contains(bounds)))
            yield return $"{Describe(node)} is clipped";
    }

    // A card may lie over another, a control over the one that it belongs to, and one face of a tile over its twin.
    private static bool Collide(Node one, Node other) =>
        SheetOf(one) == SheetOf(other) && one.GetInParents<Canvas>() == other.GetInParents<Canvas>()
        && !one.IsWithin(other) && !other.IsWithin(one) && !Covers(one, other) && !Covers(other, one)
        && !AreTwins(one, other) && Seen(one).Overlaps(Seen(other));

    /// <summary>
    /// A control that sits in another control may cover whatever else that outer control holds, as
    /// a button inside a row does.
    /// </summary>
    private static bool Covers(Node lid, Node under) =>
        lid.Get<Control>() is not null && lid.Parent?.Get<Control>() is not null && under.IsWithin(lid.Parent);

    /// <summary>
    /// Same name and the very same bounds; a twin moved by a pixel no longer counts as one.
    /// </summary>
    private static bool AreTwins(Node one, Node other) =>
        one.Name == other.Name && one.Rect.ScreenBounds == other.Rect.ScreenBounds;

    private static Box Seen(Node node)
    {
        var bounds = node.Rect.ScreenBounds.Grown(-SlackPixels);
        // Clamping leaves only the part inside the view, so a row scrolled out shrinks to nothing
        // at the view's edge and does not collide with what lies beyond it.
        return node.GetInParents<ScrollView>()?.Node.Rect.ScreenBounds is { } view
            ? new Box(Vector2.Clamp(bounds.Min, view.Min, view.Max), Vector2.Clamp(bounds.Max, view.Min, view.Max))
            : bounds;
    }

    private static bool IsTooSmallToRead(Label label)
    {
        // A label 20 units high that covers 30 pixels has 1.5 pixels to the unit: text of size 12
        // shows at 18 and passes, size 10 shows at 15 and fails. The 0.01 forgives rounding.
        var pixelsPerUnit = label.Node.Rect.ScreenBounds.Size.Y / label.Node.Rect.Size.Y;
        return label.ShownSize * pixelsPerUnit < SmallestTextPixels - 0.01f;
    }

    // A card over another hides it, or leaves some of it in sight; one that all but hides it leaves a sliver beside it.
    private static bool IsCard(Node node) =>
        node.IsShown && node.Get<Panel>() is { BlocksPointer: true } && IsInSight(node) && node.Get<Control>() is null;

    // A card alone on a curtain, or just above one, asks something of the user, and every such card is laid out alike.
    private static bool IsDialog(Node card) =>
        Above(card).FirstOrDefault(outer => outer.Get<Panel>() is not null) is { } under && IsCurtain(under)
        || card.Parent?.Children.TakeWhile(sibling => sibling != card).LastOrDefault() is { IsShown: true } before
        && IsCurtain(before);

    /// <summary>
    /// A curtain blocks the pointer as a card does; the missing shadow is what tells them apart.
    /// </summary>
    private static bool IsCurtain(Node node) =>
        node.Get<Panel>() is { BlocksPointer: true } && node.Get<Shadow>() is null && node.Get<Control>() is null;

    private static IEnumerable<string> DialogFlaws(Node card)
    {
        // A card straight under a canvas goes by its own name, any other by its parent's.
        var name = card.Parent!.Get<Canvas>() is null ? card.Parent.Name : card.Name;
        var heading = card.Children.FirstOrDefault(child => child.IsShown);
        // The first shown child must start with the badge, followed by the title; with fewer
        // children the pattern fails too.
        if (heading?.Children is not [{ Name: "Badge" }, var title, ..])
            yield return $"The dialog '{name}' has no icon before its heading";
        else if (title.Get<Label>() is not { } label || label.Size != Theme.Heading.Size)
            yield return $"The dialog '{name}' has a heading of another size than the others'";

        // Theme.Space is in layout units and the bounds are in pixels, so the gap must be scaled
        // before they are compared.
        var scale = card.Rect.ScreenBounds.Size.X / card.Rect.Size.X;
        // Sorting by the left edge makes the checks hold for either reading direction. A dialog
        // with no "Actions" gives an empty list and skips them.
        var buttons = card.Children.FirstOrDefault(child => child.Name == "Actions")?.Children
            .Where(child => child.IsShown && child.Get<Button>() is not null).Select(button => button.Rect.ScreenBounds)
            .Where(button => button.Size.X > 0).OrderBy(button => button.Min.X).ToList() ?? [];
        if (buttons.Count > 0)
        {
            // The group as a whole must be centred, so a single button is held to the middle as
            // well.
            var (left, right) = (buttons[0].Min.X, buttons[^1].Max.X);
            if (MathF.Abs((left + right) / 2 - card.Rect.ScreenBounds.Centre.X) > SlackPixels)
                yield return $"The dialog '{name}' has its buttons off its middle";
            if (buttons.Zip(buttons.Skip(1)).Any(pair => MathF.Abs(pair.Second.Min.X - pair.First.Max.X - Theme.Space * scale) > SlackPixels))
                yield return $"The dialog '{name}' spreads its buttons apart";
        }
    }

    private static bool PartlyCover(Node one, Node other)
    {
        const float mostOf = 0.9f;
        var (a, b) = (one.Rect.ScreenBounds, other.Rect.ScreenBounds);
        // Without the clamp to zero, two cards apart in both directions would have two negative
        // sides, whose product is positive.
        var common = Vector2.Max(Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min), Vector2.Zero);
        var smaller = MathF.Min(a.Size.X * a.Size.Y, b.Size.X * b.Size.Y);
        // Of two cards of 100 by 100 pixels, one moved 4 pixels aside shares 9600 of 10000 and is
        // reported. Moved 1 pixel it counts as hiding the other, and moved 20 it shares 8000 and
        // leaves enough in sight.
        return common.X * common.Y > mostOf * smaller && !a.Grown(SlackPixels).Contains(b) && !b.Grown(SlackPixels).Contains(a);
    }

    private static bool IsTooSmall(Node node) =>
        node.Rect.ScreenBounds.Size is { X: < SmallestTarget } or { Y: < SmallestTarget };

    /// <summary>
    /// A node with no Submenu or Fade around it passes, as null does not match either pattern.
    /// </summary>
    private static bool IsInSight(Node node) =>
        node.GetInParents<Submenu>() is not { isOpened: false } && node.GetInParents<Fade>() is not { Opacity: 0 };

    /// <summary>The card, bar or open list that the node lies on.</summary>
    private static Node? SheetOf(Node node) =>
        Above(node)
            .FirstOrDefault(outer => outer.Get<Panel>() is { } panel
                && (panel.BlocksPointer || outer.Get<HitArea>() is not null));

    /// <summary>
    /// The nearest fully opaque panel that holds the node's centre; see-through panels are skipped,
    /// not blended.
    /// </summary>
    private static Panel? GroundOf(Node node) =>
        Above(node).Select(outer => outer.Get<Panel>())
            .FirstOrDefault(panel => panel is { Colour.A: 1 } && IsUnder(panel.Node, node));

    private static bool IsUnder(Node ground, Node node) => ground.Rect.ScreenBounds.Contains(node.Rect.ScreenBounds.Centre);

    /// <summary>
    /// Nearest first, which the searches for the first match rely on. The node itself is left out,
    /// and the walk ends with the canvas.
    /// </summary>
    private static IEnumerable<Node> Above(Node node) =>
        node.Get<Canvas>() is null && node.Parent is { } parent ? [parent, .. Above(parent)] : [];

    /// <summary>
    /// Line breaks in a label become spaces, so each flaw stays on one line of the test's message.
    /// </summary>
    private static string Describe(Node node) => node.Get<Label>() is { } label
        ? $"'{node.Name}' (\"{label.PlainText.ReplaceLineEndings(" ")}\")"
        : $"'{node.Name}'";
}
