namespace Harklet.Screens;

/// <summary>Everyday things for an adult to think over and bring to a professional. Nothing here is scored or stored.</summary>
public static class BehaviourChecklistScene
{
    private const float SignHeight = 52;

    private static readonly string[] Signs =
        ["T_SIGNS_REPEAT", "T_SIGNS_VOLUME", "T_SIGNS_NOISE", "T_SIGNS_NAME", "T_SIGNS_FACES", "T_SIGNS_EARS"];

    public static Node Build() => Kit.Screen("Behaviour Checklist", new GenericUIController().As(out var navigation),
        Kit.Page("Page",
            Kit.Header(Kit.BackButton(navigation.goToMainMenu), Kit.Text("T_MENU_CHECKLIST", Theme.Title)),
            Kit.Text("T_SIGNS_INTRO"),
            new Node("Signs", new Grid { Columns = 2, Spacing = Theme.Gap, CellHeight = SignHeight })
                .With([.. Signs.Select(key => Kit.Checkbox("Sign", key))]).Flexible(),
            Kit.Notice(Kit.Text("T_SIGNS_ADVICE")),
            Kit.Actions(Kit.Button("Button Return", "T_GUIDE_DONE", navigation.goToMainMenu))));
}
