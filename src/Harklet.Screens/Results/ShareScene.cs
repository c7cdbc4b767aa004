/*
 * Lays out the share screen, where the player can pass on a link, give feedback or return to the
 * menu; the two controllers are created first because the buttons further down take their handlers
 * from them.
 */
namespace Harklet.Screens;

public static class ShareScene
{
    public static Node Build() => Kit.Screen("Share Screen",
        new ShareController().As(out var share),
        new Node("_GenericUIController", new GenericUIController().As(out var navigation)),
        Kit.Page("Page",
            Kit.Header(null, Kit.Text("T_SHARE_TITLE", Theme.Title)),
            Kit.Illustrated("characters/wrenna-whole",
                Kit.Text("T_SHARE_INTRO", Theme.Lead),
                Kit.Choice("Button Share", "share", "T_SHARE_LINK", "T_SHARE_LINK_DETAIL", share.shareHarklet),
                Kit.Choice("Button Feedback", "mail", "T_SHARE_FEEDBACK", "T_SHARE_FEEDBACK_DETAIL", share.goToFeedback)),
            Kit.Actions(Kit.Button("Button Return", "T_PREPARE_MENU", navigation.goToMainMenu))));
}
