namespace Harklet.Look;

// What the stage takes from the theme at start-up.
public static partial class Theme
{
    /// <summary>Every canvas is at least this many units; it grows along the spare axis.</summary>
    public static readonly Vector2 SmallestCanvas = new(800, 450);

    /// <summary>A family for each script: left to itself, the system gives Chinese a Japanese face.</summary>
    public static readonly Typography Typography = new()
    {
        Text = new("Noto Sans", "Segoe UI", "Helvetica Neue", "DejaVu Sans", "Arial"),
        Heading = new("Quicksand Medium", "Quicksand", "Avenir Next", "Trebuchet MS"),
        BoldHeading = new("Quicksand", "Avenir Next", "Trebuchet MS"),
        Arabic = new("Noto Sans Arabic", "Segoe UI", "Geeza Pro"),
        SimplifiedChinese = new("Noto Sans CJK SC", "Microsoft YaHei UI", "PingFang SC"),
        TraditionalChinese = new("Noto Sans CJK HK", "Microsoft JhengHei UI", "PingFang HK"),
        Emoji = new("Noto Color Emoji", "Segoe UI Emoji", "Apple Color Emoji"),
        TextLanguageOf = language => language switch
        {
            _ when language.StartsWith("ar", StringComparison.Ordinal) => TextLanguage.Arabic,
            "zh-Hans" => TextLanguage.SimplifiedChinese,
            "zh-HK" => TextLanguage.TraditionalChinese,
            _ => TextLanguage.Latin,
        },
    };

    /// <summary>Gives the stage the app's fonts and canvas.</summary>
    public static void Apply(Stage stage)
    {
        stage.Ui.Typography = Typography;
        stage.Screen.SmallestCanvas = SmallestCanvas;
    }
}
