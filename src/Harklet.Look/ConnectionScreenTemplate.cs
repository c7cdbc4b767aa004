namespace Harklet.Look;

public static class ConnectionScreenTemplate
{
    public static Node Build() => new(
        "Connection Screen",
        // During a change of scene the stage holds the last page on screen, which says enough: the cover only takes the
        // pointer, and a tint of its own would flash over every change.
        new Node("Cover", new Panel { Colour = Colour.Clear, BlocksPointer = true }),
        // A small tab at the top edge, clear of the pages, whose content starts further down. It shows and hides with
        // the rest of the card, and the card makes it see-through while it is up.
        new Node("Loading", new Panel { Colour = Theme.Paper, Radius = Theme.ControlRadius },
                new Shadow { Colour = Theme.Shade, Offset = new(0, -Theme.Tight / 2) },
                new Row { Padding = new(Theme.Space, Theme.Tight) }, Kit.Text("T_COMMON_LOADING", Theme.Strong.In(Theme.Navy)))
            .With(Place.At(Anchor.Top, 0, 0, y: -Theme.Tight), new ContentFitter { FitsWidth = true }, new Fade().As(out var tab))
            .As(out var loading),
        Kit.Curtain("Curtain").As(out var curtain),
        // The same card as every other dialog. Its colour tints the paper, so white leaves it paper.
        Kit.DialogCard("info",
                Kit.Value("Message").Grab(out Label message),
                Kit.Value("Status", Theme.Body).Grab(out Label status),
                Kit.Actions().As(out var buttons))
            .With(new Gradient { Top = Theme.Paper, Bottom = Theme.Paper }, new TabUnderCard { tab = tab }).As(out var card),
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
            messageColourDefault = Theme.Navy,
            cardColourDefault = Theme.White,
        });

    private static Node Button(ButtonLook look) => Kit.Button("Button", key: null, look: look).Flexible();
}
