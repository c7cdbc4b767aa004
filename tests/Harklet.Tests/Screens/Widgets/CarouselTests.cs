/*
 * Tests the carousel on its own, without a scene of the app around it. Show builds a page of four
 * slides with one Next button whose label and action change on the last slide, and the action
 * counts its runs in _finished. Each test then clicks or jumps, and lets the app run for the
 * length of a transition before it looks at the slides.
 */
using Harklet.Look;
using Harklet.Screens;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class CarouselTests : IDisposable
{
    private readonly HeadlessApp _app = new();
    private int _finished;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_double_click_moves_one_slide_and_the_last_button_finishes_only_on_the_last_slide()
    {
        var carousel = Show();
        var next = _app.Find("Next").Grab(out Label label);

        _app.Click(next);
        // The second click hits the same spot while the first transition is still running, and
        // must be ignored: the end is slide 1, not 2.
        _app.Click(next.Rect.ScreenBounds.Centre);
        _app.Run(0.3);
        Assert.Equal(["Slide 1"], ShownSlides(carousel));

        carousel.jump(3, instant: true);
        carousel.jump(2, instant: true);
        // The jumps end on 3, the last index, and arriving there does not run the last button's
        // action.
        Assert.Equal((3, Translator.Text("T_COMMON_1"), 0), (carousel.slideNumber, label.Text, _finished));
        _app.Click(next);
        Assert.Equal(1, _finished);

        carousel.back(2);
        _app.Run(0.3);
        // Dots are lit up to and including the current slide: two back from 3 is slide 1, which
        // lights the first two.
        Assert.Equal([true, true, false, false],
            carousel.stepIndicator!.breadcrumbs.Select(dot => dot.image.Colour == dot.onColor));
        _app.Click(next);
        // Away from the last slide the button has its usual label again and only moves on, so the
        // count stays at 1.
        Assert.Equal((2, Translator.Text("T_COMMON_2"), 1), (carousel.slideNumber, label.Text, _finished));
    }

    [Fact]
    public void A_region_with_one_story_language_loses_the_removable_slide_and_its_dot()
    {
        // The slide is named before the carousel is shown; it is then taken out of the slides, and
        // the indicator gets three dots instead of four.
        var carousel = Show(carousel => carousel.regionRemovableSlide = carousel.slides[2]);

        Assert.Equal(["Slide 0", "Slide 1", "Slide 3"], carousel.slides.Select(slide => slide.Name));
        Assert.Equal(3, carousel.stepIndicator!.breadcrumbs.Count);
        Assert.False(_app.IsShown("Slide 2"));
    }

    [Fact]
    public void Back_on_the_first_slide_leaves_the_screen()
    {
        var carousel = Show();
        _app.Click("Button Back");
        _app.Step();

        Assert.True(carousel.IsDestroyed);
    }

    private static IEnumerable<string> ShownSlides(Carousel carousel) =>
        carousel.slides.Where(slide => slide.IsShown).Select(slide => slide.Name);

    private Carousel Show(Action<Carousel>? configure = null)
    {
        var slides = Enumerable.Range(0, 4).Select(i => CarouselPage.Slide($"Slide {i}", "T_COMMON_2"));
        var page = new CarouselPage("Controller", slides,
            footer: Kit.Actions(Kit.Button("Next", "T_COMMON_2").Grab(out Button next)));
        var carousel = page.Carousel;
        carousel.forwardButtons = [next];
        (carousel.changeNextButtonOnLastPage, carousel.lastButtonText) = (true, "T_COMMON_1");
        carousel.lastButtonAction = () => _finished++;
        // Runs before the page is shown, so that the carousel starts with these settings in place.
        configure?.Invoke(carousel);
        _app.Show(Kit.Screen("Screen", page.Node));
        return carousel;
    }
}
