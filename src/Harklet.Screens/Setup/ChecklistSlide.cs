namespace Harklet.Screens;

/// <summary>The last slide of both set-ups.</summary>
public static class ChecklistSlide
{
    private const float ItemHeight = 52;

    /// <summary>Builds the slide, whose only button the carousel is to take as its last forward button.</summary>
    public static Node Build(string titleKey, string picture, params Node[] items)
    {
        foreach (var item in items)
            item.With(new LayoutElement { MinHeight = ItemHeight });
        var panel = new AdultCheckboxPanel { toggles = [.. items.Select(item => item.Require<Toggle>())] };
        panel.btn_continue = Kit.Button("Button Proceed", "T_COMMON_2", panel.submitChecklist, icon: "forward");
        return CarouselPage.Slide("Checklist", titleKey, panel,
            Kit.Illustrated(picture, Kit.Text("T_ADCHECK_HINT"), Kit.Column(Theme.Gap, items).Flexible()),
            Kit.Actions(panel.btn_continue).Sized(height: Theme.ControlHeight));
    }
}
