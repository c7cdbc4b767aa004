namespace Harklet.Look;

/// <summary>Every colour, size and spacing of the interface. Sizes are canvas units: 1.6 pixels at the default window.</summary>
public static partial class Theme
{
    public const float Tight = 4;
    public const float Gap = 8;
    public const float Space = 12;
    public const float Margin = 20;

    public const float ControlHeight = 36;
    public const float SmallControlHeight = 30;
    public const float IconSize = 18;
    public const float ControlRadius = 10;
    public const float CardRadius = 18;
    public const float Line = 1.25f;
    public const float FocusRingWidth = 2;
    public const float Lift = 3;

    /// <summary>Room for the widest margins that the app-wide card gives a single button.</summary>
    public const float DialogWidth = 520;
    public const float PageWidth = 700;
    public const float PageHeight = 470;

    public static readonly Colour Navy = Colour.FromRgb(0x193A9E);
    public static readonly Colour Ink = Colour.FromRgb(0x1C2340);
    public static readonly Colour Paper = Colour.FromRgb(0xFFFDF7);
    public static readonly Colour Sky = Colour.FromRgb(0xDDF1FF);
    public static readonly Colour Sunshine = Colour.FromRgb(0xFFC83D);
    public static readonly Colour Leaf = Colour.FromRgb(0x1E7F55);
    public static readonly Colour Coral = Colour.FromRgb(0xC9402B);

    /// <summary>Sunshine made dark enough to be read as text on paper.</summary>
    public static readonly Colour Amber = Colour.FromRgb(0x8F5F00);

    /// <summary>The text of a refused login.</summary>
    public static readonly Colour Maroon = Colour.FromRgb(0x781010);

    /// <summary>Text of second rank.</summary>
    public static readonly Colour Slate = Colour.FromRgb(0x58607C);

    /// <summary>The edge of a field or box.</summary>
    public static readonly Colour Outline = Colour.FromRgb(0x8790AD);

    /// <summary>Rules, and the ground of what cannot be used yet.</summary>
    public static readonly Colour Mist = Colour.FromRgb(0xE6E9F1);

    public static readonly Colour White = Colour.White;
    public static readonly Colour Cream = Colour.FromRgb(0xFFF3D1);
    public static readonly Colour Curtain = Ink.WithAlpha(0.55f);
    public static readonly Colour Shade = Ink.WithAlpha(0.16f);
    public static readonly Colour Selection = Navy.WithAlpha(0.25f);

    public static readonly TextLook Display = new(38, Navy, Face.Heading, Bold: true);
    public static readonly TextLook Figure = new(27, Navy, Face.Heading, Bold: true);
    public static readonly TextLook Title = new(21, Navy, Face.Heading, Bold: true);
    public static readonly TextLook Heading = new(16, Navy, Face.Heading, Bold: true);
    public static readonly TextLook ButtonText = new(14, Navy, Face.Heading, Bold: true, TextAlign.Centre);
    public static readonly TextLook Body = new(13, Ink);
    public static readonly TextLook Lead = Body with { Size = 15 };
    public static readonly TextLook Strong = Body with { Bold = true };

    /// <summary>The smallest text that anyone must read: 16 pixels in a 1024 by 768 window, where a unit is 1.28.</summary>
    public static readonly TextLook Caption = new(12.5f, Slate);

    /// <summary>The one button that says what to do next.</summary>
    public static readonly ButtonLook Primary = new(Navy, White, Shadow: Colour.FromRgb(0x0E2263));
    public static readonly ButtonLook Secondary = new(Sky, Navy, Shadow: Colour.FromRgb(0xB3D3EE));
    public static readonly ButtonLook Sunny = new(Sunshine, Ink, Shadow: Colour.FromRgb(0xD99E12));
    public static readonly ButtonLook Danger = new(Coral, White, Shadow: Colour.FromRgb(0x8E2A1B));

    /// <summary>No face until it is pointed at.</summary>
    public static readonly ButtonLook Quiet = new(Colour.Clear, Navy, Shadow: Colour.Clear);
}
