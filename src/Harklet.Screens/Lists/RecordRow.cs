namespace Harklet.Screens;

/// <summary>A row about one player: the name over the birth and cohort, a result badge, then the row's own controls.</summary>
public abstract class RecordRow : Component
{
    public const float Height = 46;

    private const float BadgeWidth = 215;

    // Read at arm's length: captions would be too small.
    private static readonly TextLook Detail = Theme.Body.In(Theme.Slate);

    public Label nickname = null!;
    public Label birthDate = null!;
    public Label cohort = null!;
    public TestDate testDate = null!;

    public abstract void OnClick();

    protected Node Lay(string name, params ReadOnlySpan<INodePart?> controls) =>
        Kit.Tile(name, OnClick, this,
            new Row { Padding = new(Theme.Space, 0), Spacing = Theme.Gap },
            Kit.Column(0,
                Kit.Line("Name", Theme.Strong).Grab(out nickname),
                Kit.Row(
                    Kit.Line("Birth", Detail).Grab(out birthDate),
                    Kit.Line("Cohort", Detail with { Bold = true }).Flexible().Grab(out cohort))).Flexible(),
            Badge()).With(controls);

    protected void ShowPlayer(Player player, string birth) =>
        (cohort.Text, nickname.Text, birthDate.Text) = (player.cohort ?? "", player.d_Name ?? "", birth);

    private Node Badge()
    {
        var look = Detail with { Bold = true, Align = TextAlign.End };
        return TestDate.Build(Kit.Value("Result", look, Translator.Text("T_LIST_NO_RESULT")))
            .Sized(width: BadgeWidth).Grab(out testDate);
    }
}
