/*
 * Builds the menu's past-sessions section through MainMenuScene.Section, passing the caller's
 * close node on.
 */
namespace Harklet.Screens;

public static class PastSessionsSection
{
    public static Node Build(Node close) => MainMenuScene.Section("Past Sessions", "T_MENU_PAST", close);
}
