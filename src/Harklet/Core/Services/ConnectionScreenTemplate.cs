/*
 * Builds the connection screen from bare nodes: a dark cover that blocks the pointer, a loading
 * label, and a card that stacks message, status and a button row. ConnectionScreen is constructed
 * last, since the As calls before it assign the variables it takes.
 */
namespace Harklet.Core;

internal static class ConnectionScreenTemplate
{
    public static Node Build() => new(
        "Connection Screen",
        new Node("Cover", new Panel { Colour = Colour.Black.WithAlpha(0.6f), BlocksPointer = true }),
        new Node("T_COMMON_LOADING", Place.Centre(400, 40), new Label(), new Translatable()).As(out var loading),
        new Node("Card", Place.Centre(680, 0), new Panel { Radius = 20 }, new ContentFitter(), new Column { Padding = 24, Spacing = 12 },
            new Node("Message", new Label { Colour = Colour.Black }.As(out var message)),
            new Node("Status", new Label { Colour = Colour.Black }.As(out var status)),
            new Node("Buttons", new Row { Spacing = 12, Across = Align.Stretch }).As(out var row)).As(out var card),
        new ConnectionScreen
        {
            Message = message,
            Status = status,
            buttonTemplate = Button,
            buttonParent = row,
            CardSection = card,
            LoadingText = loading,
        });

    /// <summary>
    /// The caption's label sits two levels down, under Face, so code that changes the text has to
    /// look below the button node itself.
    /// </summary>
    private static Node Button() => new(
        "Button", new Button(), new LayoutElement { Flex = 1, MinHeight = 44 },
        new Node("Face", new Panel { Colour = Colour.Black, Radius = 22 }, new Node("T_COMMON_1", new Label(), new Translatable())));
}
