/*
 * Builds the screen in one expression whose order matters. The controller and the message node are
 * handed out as they are made, so that the buttons can bind to the controller and DataPrepare,
 * created last, can hide the message in a trial run.
 */
namespace Harklet.Screens;

/// <summary>The adult has the device back, and asks for the result.</summary>
public static class DataPrepareScene
{
    public static Node Build() => Kit.Screen("Data Prepare",
        new Node("GenericUIController", new GenericUIController().As(out var navigation)),
        Kit.Page("Page",
            Kit.Header(null, Kit.Text("T_PREPARE_TITLE", Theme.Title)),
            Kit.Illustrated("characters/wrenna-whole",
                Kit.Text("T_PREPARE_DETAIL", Theme.Lead).As(out var message),
                Kit.Notice(Kit.Text("T_PREPARE_LATER"))),
            Kit.Actions(
                Kit.Button("Button Later", "T_PREPARE_MENU", navigation.goToMainMenu, Theme.Secondary),
                Kit.Button("Button Proceed", "T_PREPARE_RESULT", navigation.nextScene, icon: "forward"))),
        new DataPrepare { normalMessage = message });
}
