using Harklet.Core;
using Harklet.Screens;
using Harklet.Testing;

namespace Harklet.Tools;

/// <summary>The app during a <see cref="Tour"/>.</summary>
public sealed class Visit : HeadlessApp
{
    private const double SettleSeconds = 0.6;

    private readonly string _tour;
    private readonly IReadOnlyList<WindowShape> _shapes;
    private readonly Action<Visit, Exhibit> _look;

    // The window takes each of the shapes at each exhibit, and the walk goes on in the last.
    internal Visit(
        TestPortal portal, LanguageCode language, string tour, IReadOnlyList<WindowShape> shapes, Action<Visit, Exhibit> look)
        : base(portal.Serve(HomeOf(language)))
    {
        (Portal, Language, _tour, _shapes, _look) = (portal, language, tour, shapes, look);
        FrameLength = TimeSpan.FromSeconds(0.05);
        Stage.Screen.Resize(shapes[^1].Width, shapes[^1].Height);
    }

    public TestPortal Portal { get; }

    public LanguageCode Language { get; }

    /// <summary>Lets the screen come to rest, and exhibits it.</summary>
    public void See(string name)
    {
        Run(SettleSeconds);
        SeeNow(name);
    }

    public void SeeNow(string name)
    {
        // Out of the way, so that nothing is seen hovered.
        Stage.Input.Move(Input.Mouse, -Vector2.One);
        foreach (var shape in _shapes)
        {
            Stage.Screen.Resize(shape.Width, shape.Height);
            Step();
            _look(this, new Exhibit($"{_tour}-{name}".ToLowerInvariant().Replace(' ', '-').Replace('_', '-'), Language, shape));
        }
    }

    /// <summary>Clicks through these nodes, and exhibits what that leads to.</summary>
    public void SeeAfter(string name, params ReadOnlySpan<string> clicks)
    {
        foreach (var node in clicks)
            Click(node);
        See(name);
    }

    public void SeeScene(string name, string scene)
    {
        Open(scene);
        See(name);
    }

    /// <summary>Exhibits each slide of the carousel from the current one on, whatever the slide asks for first.</summary>
    public void SeeSlides(string prefix = "")
    {
        var carousel = Find<Carousel>();
        See(prefix + carousel.currentSlide.Name);
        while (carousel.currentSlide != carousel.slides[^1])
        {
            carousel.forward();
            See(prefix + carousel.currentSlide.Name);
        }
    }

    /// <summary>Exhibits hidden nodes one at a time, for what takes a long game or a rare failure to bring up.</summary>
    public void SeeEach(params IEnumerable<Node> nodes)
    {
        foreach (var node in nodes.ToList())
        {
            node.SetActive(true);
            SeeNow(node.Name);
            node.SetActive(false);
        }
    }

    public void OpenStory(string stem) => Open(SceneNames.InLanguage(stem, Language), pushOnFlow: false);

    private static HeadlessAppOptions HomeOf(LanguageCode language)
    {
        var culture = language switch
        {
            LanguageCode.EN_US => "en-US",
            LanguageCode.EN_GB => "en-GB",
            LanguageCode.ES_MX => "es-MX",
            LanguageCode.AR => "ar-AE",
            LanguageCode.ZH_CMN => "zh-CN",
            LanguageCode.ZH_YUE => "zh-HK",
            _ => "en-AU",
        };
        return new() { Culture = culture, Region = culture[^2..] };
    }
}
