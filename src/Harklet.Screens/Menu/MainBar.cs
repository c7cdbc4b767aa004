/*
 * Colours the bar's icons as sections open and close. Lighting one icon resets only the Last
 * Session icon; the others keep their colour until deactivate is called for them.
 */
namespace Harklet.Screens;

/// <summary>Lights the icon of the open submenu on the main menu's bar.</summary>
public sealed class MainBar : Component
{
    public required Colour activeColor;
    public required Colour inactiveColor;
    public required List<Graphic> sectionIcons;

    public void pressedSectionButton(Graphic sectionIcon)
    {
        foreach (var icon in sectionIcons)
        {
            if (icon == sectionIcon)
                icon.Colour = activeColor;
            else if (IsLastSession(icon) && !IsLastSession(sectionIcon))
                icon.Colour = inactiveColor;
        }
    }

    public void deactivate(Graphic sectionIcon)
    {
        if (sectionIcons.Contains(sectionIcon))
            sectionIcon.Colour = inactiveColor;
    }

    public void deactivateAll() => sectionIcons.ForEach(deactivate);

    public void returnToTitle() => deactivateAll();

    /// <summary>
    /// Recognises the icon by its parent node's name, so renaming that bar entry would stop its
    /// reset.
    /// </summary>
    private static bool IsLastSession(Graphic icon) => icon.Node.Parent?.Name == "Last Session";
}
