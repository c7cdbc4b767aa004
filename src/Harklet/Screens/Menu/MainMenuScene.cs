/*
 * Builds the main menu's root node: a canvas and GameInit.
 */
namespace Harklet.Screens;

public static class MainMenuScene
{
    public static Node Build() => new("Main Menu", new Canvas(), new GameInit());
}
