/*
 * Builds the connection screen's node tree: a faint cover that blocks the pointer, a loading card,
 * a curtain, and a popup with message, status and a row for buttons. The ConnectionScreen
 * component comes last, because the variables it is given are assigned while the arguments before
 * it are evaluated.
 */
namespace Harklet.Core;

internal static class ConnectionScreenTemplate
{
    // Wider than other dialogs, because the button row keeps wide margins of its own.
    private const float CardWidth = 600;

    public static Node Build() => new(
        "Connection Screen",
        // Most scenes load within a frame, and a dark cover would flicker.
        new Node("Cover", new Panel { Colour = Theme.Sky.WithAlpha(0.3f), BlocksPointer = true }),
        Kit.Card("Loading", Kit.Text("T_COMMON_LOADING", Theme.Heading.Centred))
            .With(Place.Centre(0, 0), new ContentFitter { FitsWidth = true }).As(out var loading),
        Kit.Curtain("Curtain").As(out var curtain),
        Kit.Popup("Card",
                Kit.Value("Message", Theme.Lead.Centred).Grab(out Label message),
                Kit.Value("Status", Theme.Body.Centred).Grab(out Label status),
                Kit.Actions().As(out var buttons))
            .With(Place.Centre(CardWidth, 0)).As(out var card),
        new ConnectionScreen
        {
            Message = message,
            Status = status,
            buttonTemplate = () => Button(Theme.Primary),
            sideButtonTemplate = () => Button(Theme.Secondary),
            buttonParent = buttons,
            CardSection = card,
            Curtain = curtain,
            LoadingText = loading,
        });

    /// <summary>
    /// Both button templates come through here and differ only in look. The null key leaves the
    /// caption to whoever uses the template.
    /// </summary>
    private static Node Button(ButtonLook look) => Kit.Button("Button", key: null, look: look).Flexible();
}
