namespace Harklet.Look;

/// <summary>One of the theme's kinds of button.</summary>
public sealed record ButtonLook(Colour Fill, Colour Content, Colour Shadow);
