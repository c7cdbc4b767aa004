/*
 * Checks the sizes and places that canvases, rows, columns, grids and fitters give their nodes,
 * and when a change asks for a new picture. The constructor sets a smallest canvas equal to the
 * 800 by 450 host, so one unit is one pixel until a test resizes the screen.
 */
using Harklet.Headless;

namespace Harklet.Engine.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessOptions { Width = 800, Height = 450 });

    public LayoutTests()
    {
        _host.Stage.Screen.SmallestCanvas = new(800, 450);
        _host.Stage.Ui.Typography = TestTypography.Noto;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The smaller ratio of the two axes sets the scale. For 1024 by 768 the ratios are 1.28 and
    /// 1.71, so 1.28 gives 800 by 600 units.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 800, 450)]
    [InlineData(1024, 768, 800, 600)]
    [InlineData(2100, 900, 1050, 450)]
    public void The_canvas_grows_along_the_spare_axis(int width, int height, float unitsWide, float unitsHigh)
    {
        var canvas = _host.Show(
            new Node("canvas", new Canvas(), new Node("corner", Place.At(Anchor.TopRight, 10, 10)).As(out var corner)));
        _host.Stage.Screen.Resize(width, height);

        Assert.Equal(0, Vector2.Distance(new Vector2(unitsWide, unitsHigh), canvas.Rect.Size), 2);
        Assert.Equal(0, Vector2.Distance(new Vector2(width, height), corner.Rect.ScreenBounds.Max), 2);
    }

    /// <summary>
    /// Of 800, the padding takes 20, the fixed child 100 and one gap 10, which leaves 670. The
    /// hidden child takes neither width nor a gap. Arabic mirrors the order, so the fixed child
    /// runs from 690 to 790.
    /// </summary>
    [Theory]
    [InlineData("en", 10, 120)]
    [InlineData("ar", 690, 10)]
    public void A_row_gives_the_rest_to_its_flexible_child_and_runs_with_the_language(string language, float fixedX, float restX)
    {
        _host.Stage.Ui.Language = language;
        _host.Show(new Node("row", new Canvas(), new Row { Padding = 10, Spacing = 10, Across = Align.Stretch },
            new Node("fixed", new LayoutElement { Width = 100 }),
            new Node("hidden", new LayoutElement { Width = 100 }).Hidden(),
            new Node("rest", new LayoutElement { Flex = 1 })));

        Assert.Equal(new Box(new(fixedX, 10), new(fixedX + 100, 440)), _host.Find("fixed").Rect.ScreenBounds);
        Assert.Equal(new Box(new(restX, 10), new(restX + 670, 440)), _host.Find("rest").Rect.ScreenBounds);
    }

    [Fact]
    public void A_fitted_column_follows_its_content_up_to_its_parents_margin()
    {
        // Three cells in two columns make two rows: 50 + 10 + 50, and the card's padding adds 10
        // to give 120.
        var grid = new Node("grid", new Grid { Columns = 2, Spacing = 10, CellHeight = 50 }, new LayoutElement { Flex = 1 },
            new Node("1"), new Node("2"), new Node("3"));
        var card = new Node("card", Place.Centre(200, 0), new Column { Padding = 5 }, new ContentFitter { ParentMargin = 25 },
            grid);
        _host.Show(new Node("canvas", new Canvas(), card));
        Assert.Equal(new Vector2(200, 120), card.Rect.Size);

        // The 23 cells need 12 rows, 710 high. The card stops at 450 less two margins of 25, which
        // is 400, and its padding leaves 390 for the grid.
        for (var i = 0; i < 20; i++)
            grid.Add(new Node("more"));
        _host.Step();
        Assert.Equal((400, 390), (card.Rect.Size.Y, grid.Rect.Size.Y));
    }

    [Fact]
    public void A_screen_is_drawn_again_only_after_a_change()
    {
        _host.Show(new Node("canvas", new Canvas(), new Column(),
            new Node("panel", new Panel().As(out var panel), new LayoutElement { Height = 50 })));
        _host.Screenshot().Dispose();
        // Neither this assignment, nor a pointer move, nor a second of frames may leave a drawing
        // due.
        panel.Colour = Colour.White;
        _host.PointerMove(new Vector2(5, 5));
        _host.Run(1);
        Assert.False(_host.Stage.NeedsDrawing);

        panel.Colour = Colour.Red;
        Assert.True(_host.Stage.NeedsDrawing);
        using var picture = _host.Screenshot();
        // Row 49 is the last of the 50-high panel and row 50 the first below it.
        Assert.Equal((Colour.Red.ToSkia(), Colour.White.ToSkia()), (picture.GetPixel(400, 49), picture.GetPixel(400, 50)));
    }
}
