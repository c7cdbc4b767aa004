/*
 * Builds the start-up scene as one node tree: the app's icon and name on a sky panel, a hidden
 * password dialog, and an InitScene component that is handed that dialog and its text field.
 */
namespace Harklet.App;

public static class StartUpScene
{
    private const float IconSize = 120;

    /// <summary>
    /// Init stays last, because the arguments before it assign gate and password.
    /// </summary>
    public static Node Build() => new(
        "Canvas",
        new Canvas(),
        new Panel { Colour = Theme.Sky },
        new Node("Welcome", new Column { Along = Align.Centre, Across = Align.Centre, Spacing = Theme.Space },
            Kit.Picture("icons/app").Sized(IconSize, IconSize),
            Kit.Value("Name", Theme.Display.Centred, AppInfo.Name)),
        Kit.Dialog("Password Gate", Kit.Field("Password", password: true).Grab(out TextField password)).Hidden().As(out var gate),
        new Node("Init", new InitScene { passwordGate = gate, passwordInput = password }));
}
